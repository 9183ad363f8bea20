namespace Tovrel.Machines.R11;

/// <summary>Brisker stories than the common ones, with a banner for five of a kind. Lines are buffed at once; the bonus never is.</summary>
public class R11Controller(GameManager scene) : SlotMachine(scene)
{
    protected override bool PausesOnAutoWin => false;

    protected override IEnumerator Do_Result_NORMAL()
    {
        long win = Buffed(Result.GetCoin(out bool fiveOfAKind));
        Report.EarnBaseSpin(win);
        if (Result.GetSpecial(ICON_TYPE.PICKBONUS) is { } bonus)
        {
            long prize = Definition.Rules.PickBonus(bonus.Count, BetCoins);
            yield return MakeWayForBonus(win, stillToCome: prize);
            yield return AnnounceBonus();
            Report.EarnPickBonus(win = prize);
        }
        else if (fiveOfAKind)
        {
            yield return ShowFiveOfAKind();
        }

        yield return FinishPaidSpin(win, fiveOfAKind);
    }

    protected override IEnumerator Do_Result_FREESPIN()
    {
        long win = Buffed(Result.GetCoin(out bool fiveOfAKind));
        Retrigger();
        Report.EarnFreeSpin(win);
        yield return FinishFreeSpin(win, fiveOfAKind);
    }

    protected IEnumerator ShowFiveOfAKind() => DoEvent_5_Of_A_Kind(5.333f);

    /// <summary>Lets the bonus symbols be seen, then pays the lines without a ceremony.</summary>
    protected IEnumerator MakeWayForBonus(long lineWin, long stillToCome = 0)
    {
        yield return Wait.Seconds(2.5f);
        yield return PayBeforeBonus(lineWin, pause: 0.5f, stillToCome);
    }

    /// <summary>Introduces any free spins, then celebrates and pays the turn's last win.</summary>
    protected IEnumerator FinishPaidSpin(long win, bool fiveOfAKind)
    {
        yield return StartFreeSpins(pause: fiveOfAKind ? 0 : Definition.MatchAniTimeSec);
        yield return Ceremony(win);
        yield return PayWin(win, pause: IsAuto ? 1 : 0);
        RunState(PState.SPIN_END);
    }

    protected IEnumerator FinishFreeSpin(long win, bool fiveOfAKind)
    {
        if (fiveOfAKind)
            yield return ShowFiveOfAKind();
        yield return Ceremony(win);
        yield return BankFreeWin(win, pause: 1);
        if (FreeSpinCount == 0)
            yield return EndFreeSpins();
        RunState(PState.SPIN_END);
    }
}
