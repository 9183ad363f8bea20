using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Machines;

// The common design's stories, from the first sight of a win to the end of the turn.
public partial class SlotMachine
{
    public PState ResultState => eSpinMode == SPIN_MODE.FREE ? PState.RESULT_FREESPIN : PState.RESULT_NORMAL;

    /// <summary>Whether automatic play lingers on a plain line win before paying it.</summary>
    protected virtual bool PausesOnAutoWin => true;

    protected virtual IEnumerator Do_Match_Success()
    {
        SoundManager.PlaySfx(SOUNDFX.MATCHED);
        bool feature = Board.DoAct_MatchAll();
        if (eSpinMode == SPIN_MODE.FREE || (!feature && IsAuto && PausesOnAutoWin))
            yield return Wait.Seconds(Definition.MatchAniTimeSec);
        else if (!feature && !IsAuto)
            Board.StartMatchRotate();
        RunState(ResultState);
    }

    protected virtual IEnumerator Do_Result_NORMAL()
    {
        long win = Result.GetCoin(out bool fiveOfAKind);
        Report.EarnBaseSpin(win);
        var bonus = Result.GetSpecial(ICON_TYPE.PICKBONUS);
        if (bonus != null)
        {
            long prize = Definition.Rules.PickBonus(bonus.Count, BetCoins);
            Bar.Display_MessageResult(KData.GetTranslation("BonusGame"));
            yield return Wait.Seconds(2.5f);
            yield return PayBeforeBonus(Buffed(win), pause: 1, stillToCome: Buffed(prize));
            yield return AnnounceBonus();
            Report.EarnPickBonus(win = prize);
        }

        yield return StartFreeSpins(pause: bonus != null && fiveOfAKind ? 0 : Definition.MatchAniTimeSec);
        yield return Ceremony(Buffed(win));
        yield return PayWin(Buffed(win), pause: 1);
        RunState(PState.SPIN_END);
    }

    protected virtual IEnumerator Do_Result_FREESPIN()
    {
        long win = Result.GetCoin();
        Retrigger();
        Report.EarnFreeSpin(win);
        yield return Ceremony(Buffed(win));
        yield return BankFreeWin(Buffed(win), pause: 1);
        if (FreeSpinCount == 0)
            yield return EndFreeSpins();
        RunState(PState.SPIN_END);
    }

    protected virtual IEnumerator Do_SpinEnd()
    {
        yield return KeepReport();
        yield return Host.DoSpinEnd_Event();
        Scene.Popups.ResetPopupBackground();
        yield return OnTurnEnded();
        RunState(NextTurn());
    }

    /// <summary>The turn is paid and the next is not yet chosen: the place to change level.</summary>
    protected virtual IEnumerator OnTurnEnded()
    {
        yield break;
    }

    /// <summary>Chooses between the next free spin, the next automatic one and rest.</summary>
    protected virtual PState NextTurn()
    {
        if (eSpinMode == SPIN_MODE.FREE || FreeSpinCount > 0)
        {
            SetSpinMode(SPIN_MODE.FREE);
            return PState.SPIN;
        }

        if (Credits < BetCoins)
        {
            // The spin is over, and the offer is what comes next, as after a spin refused for want of gold.
            Bar.Display_MessageResult("");
            OfferGold();
        }
        else if (IsAuto && AutoSpinCount > 0)
        {
            SetChangeButton(MenuBottom.RButton.AUTO);
            return PState.SPIN;
        }

        return PState.IDLE;
    }

    /// <summary>The player cannot pay the next bet: the bonus chance if the server offered it, else the notice.</summary>
    protected virtual void OfferGold()
    {
        if (SharedManager.IsHttp && ProtocolSpin.IsBonusChanceGame)
            LobbyManager.Instance?.Btn_BonusChanceGame();
        else
            SharedManager.PopupCallManager_Coin();
    }

    /// <summary>An offline run of the play report has ended, and the next begins with fresh counters and gold.</summary>
    protected virtual IEnumerator OnReportRunBegan()
    {
        yield break;
    }

    /// <summary>Writes the play report when the developer panel asks for it.</summary>
    protected IEnumerator KeepReport()
    {
        if (!GEditor.IsReport)
            yield break;

        bool online = SharedManager.IsHttp && Definition.Report.HasOnlineForm;
        bool runIsOver = FreeSpinCount == 0 && (Credits < GetNeedCoin() || Report.GetSpinCount() >= GEditor.CheckCount);
        if (online ? !Report.IsDueOnline(GEditor.CheckCount) : !runIsOver)
            yield break;

        var file = new ReportFile(Definition, online);
        yield return file.Save(Report, Credits, BetCoins);
        if (online || !file.IsWritten)
            yield break;

        Report.Reset();
        if (SharedManager.IsHttp)
            yield break;

        Credits = KData.OfflineCoin;
        ShowCredits();
        Memory.SpinCount = 0;
        yield return OnReportRunBegan();
    }
}
