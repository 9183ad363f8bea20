/*
 * Carries a spin's result through to SPIN_END, by one routine for paid spins and another for free
 * ones. A paid spin reports and celebrates its lines, plays a bonus or shows five of a kind, and
 * then comes to free spins and payment.
 */
namespace Tovrel.Machines.R3N;

/// <summary>A paid spin's ceremony comes first and is for its lines without the buff; the bonus prize has none.</summary>
public sealed class R3SlotMachine(GameManager scene) : JackpotSymbolMachine(scene)
{
    private float AutoPause => IsAuto ? 1 : 0;

    protected override IEnumerator StartGate() => PoolGate(TierPools.Read, ShowPools);

    protected override long ReadMyJackpot(Requests.Reply reply) => reply["myJackpot"].Long;

    protected override IEnumerator Do_Result_NORMAL()
    {
        long lines = Result.GetCoin(out bool fiveOfAKind);
        Report.EarnBaseSpin(lines);
        yield return Ceremony(lines);

        long win = Buffed(lines);
        if (Result.GetSpecial(ICON_TYPE.PICKBONUS) is { } bonus)
        {
            yield return Wait.Seconds(1.5f);
            yield return PayBeforeBonus(win, AutoPause, rest: AutoPause);
            // The prize replaces the line win, which PayBeforeBonus has been given already: with
            // 500 on the lines and a prize of 2000, PayWin gets 2000, not 2500.
            yield return PlayPairGame(bonus, prize => win = prize);
        }
        else if (fiveOfAKind)
        {
            yield return ShowFiveOfAKind();
        }

        yield return StartFreeSpins(pause: Definition.MatchAniTimeSec);
        yield return PayWin(win, AutoPause);
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator Do_Result_FREESPIN()
    {
        // FreeSpinCount is tested only after this has run to its end.
        yield return BankFreeSpin(pause: 0);
        if (FreeSpinCount == 0)
        {
            ReadyDisplay();
            yield return EndFreeSpins();
        }

        yield return Wait.Seconds(0.5f);
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator ShowFiveOfAKind() => FiveOfAKindInTheDark(7);

    protected override IEnumerator FreeSpinBanner(int count) => Scene.Popups.Add(new R3FreeSpinPopup(count)).Open();
}
