/*
 * Settles the money and the displays of each spin, then hands the turn on with
 * RunState(PState.SPIN_END). Do_Result_NORMAL serves the ordinary spins and the third phase's
 * bonus spins alike, and InPhase3 decides how their wins are paid. Do_Result_FREESPIN banks wins
 * into the free total until the spins run out, or trades what is left for bonus spins. Neither
 * changes Level: the phase moves later, in OnTurnEnded, so these routines still see the phase the
 * spin was played in.
 */
using Tovrel.Rules.R4;

namespace Tovrel.Machines.R4;

// What a spin pays, and how a series ends.
public sealed partial class R4SlotMachine
{
    protected override IEnumerator Do_Result_NORMAL()
    {
        Report.EarnSpin(eLevel, Result.GetCoin(), isFreeSpin: false);
        long won = Buffed(Result.GetCoin());
        if (mLogic.IsJackPot())
        {
            yield return CelebrateJackpot();
            // CelebrateJackpot only shows the pool; it is paid here, as part of the win. A buffed
            // win of 500 with a pool of 10000 makes 10500, and a missing pool adds 0.
            won += Math.Max(0, receiveJackPot);
        }

        yield return LingerOnFiveOfAKind();
        if (mLogic.IsChangeNextLevel2())
            Board.ReadyDisplay();
        yield return StartFreeSpins(pause: Definition.MatchAniTimeSec);
        yield return Ceremony(won);
        yield return InPhase3 ? BankBonusWin(won) : PayWin(won, pause: IsAuto ? 1 : 0);
        // OnSpinStarted has already taken this spin off the count, so 0 means that it was the last
        // one.
        if (InPhase3 && bonusSpinCount == 0)
            yield return EndBonusSpins();
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator Do_Result_FREESPIN()
    {
        Report.EarnSpin(eLevel, Result.GetCoin(), isFreeSpin: true);
        long won = Buffed(Result.GetCoin());
        // Comes before the trade below, which reads FreeSpinCount to work out the opening bonus
        // spins.
        Retrigger();
        if (mLogic.IsChangeNextLevel3())
        {
            // This path skips BankFreeWin, so the spin's own win has to be added to the free total
            // by hand.
            yield return TradeFreeSpinsForBonusSpins(FreeCoin + won);
        }
        else
        {
            yield return Ceremony(won);
            yield return BankFreeWin(won, pause: 1);
            if (FreeSpinCount == 0)
                yield return EndFreeSpins();
        }

        RunState(PState.SPIN_END);
    }

    protected override IEnumerator DoEvent_FreeSpin(int count)
    {
        BeginFreeSpinIntro();
        yield return Scene.Popups.Add(new PopupFreeSpin(Definition) { Seconds = 4, WithBackground = true }).Open(count);
        SoundManager.RestoreMusic();
        GrantFreeSpins(count);
    }

    protected override IEnumerator EndFreeSpins()
    {
        if (FreeCoin > 0)
        {
            yield return OutSlotMachine();
            yield return DoSequence_Report(FreeCoin);
        }

        // FreeCoin is tested and paid after this call, so it has to survive it. With nothing won,
        // the frame stays in place and no report opens, but PayTotal still runs with 0.
        LeaveFreeSpins();
        if (FreeCoin > 0)
            yield return InSlotMachine();
        yield return PayTotal(FreeCoin);
    }

    protected override IEnumerator DoSequence_Report(long total)
    {
        yield return Wait.Seconds(1);
        var popup = new PopupCongratulations(Definition)
        {
            IntroSeconds = 2,
            ExitSeconds = 0.45f,
            CanSkipCount = false,
            RingsWhenCounted = false,
            TotalFadeSeconds = 0.5f,
            Fades = true,
        };
        yield return Scene.Popups.Add(popup).Open(total, IsAuto);
    }

    /// <summary>The award is the pool alone; the 25 lines of wilds pay besides.</summary>
    private IEnumerator CelebrateJackpot()
    {
        Board.StopMatchRotate();
        if (receiveJackPot > 0)
        {
            Log.Warning("잭팟!!");
            yield return JackpotCeremony(CEREMONY_JACKPOT.SUPER, receiveJackPot);
        }
        else
        {
            Log.Error("잭팟 당첨금이 없다!!");
        }

        // Done on both branches: the holds start afresh even when no award arrived.
        mLogic.Holds.InitHold();
        slotCover.ShowCounts();
    }

    private IEnumerator LingerOnFiveOfAKind()
    {
        if (!mLogic.IsFiveOfAKind())
            yield break;

        yield return Wait.Seconds(1);
        Board.Ready_PayLineRenderer();
    }

    /// <summary>The free spins end here, paid without a ceremony; what was left of them opens the third phase.</summary>
    private IEnumerator TradeFreeSpinsForBonusSpins(long total)
    {
        Report.Level3Trigger();
        ReadyDisplay();
        // Has to be worked out before FreeSpinCount is zeroed below.
        bonusSpinCount = R4Rules.OpeningBonusSpins(FreeSpinCount, mLogic.GetDragons());
        yield return PayTotal(total);
        yield return Pause(total > 0 ? 0.5f : 0);
        (FreeSpinCount, FreeCoin, BonusCoin) = (0, 0, 0);
        Bar.Display_FreeSpinCount(0, FreeSpinMax, bActive: false);
        Bar.Display_Win(0);
    }

    /// <summary>The win is the player's at once, since the next stake may need it; the win display keeps the running total.</summary>
    private IEnumerator BankBonusWin(long won)
    {
        Receive(won);
        ShowCredits();
        // A running total for the display and the closing report, not money still owed. Wins of
        // 300, 0 and 200 leave the display at 300, 300 and 500, and only the first and last punch
        // it.
        BonusCoin += won;
        Bar.Display_Win(BonusCoin, isPunch: won > 0);
        yield return Pause(IsAuto ? 1 : 0);
    }

    private IEnumerator EndBonusSpins()
    {
        // Opens for a total of 0 too; the counting after it is then skipped.
        yield return DoSequence_Report(BonusCoin);
        SoundManager.Play(SOUNDBGM.BGM_NORMAL, crossTime: 1);
        if (BonusCoin <= 0)
            yield break;

        yield return CountIn(BonusCoin);
        BonusCoin = 0;
        yield return Wait.Seconds(0.5f);
        Bar.Display_Win(0);
    }
}
