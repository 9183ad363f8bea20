/*
 * Sequences the machine's entry and its results. StartGate brings the machine in and goes to IDLE
 * unless a ticket has started; Do_Result_NORMAL and Do_Result_FREESPIN settle a spin and both end
 * in SPIN_END. Each yielded step finishes before the next begins, so the order of the lines is the
 * order of the show.
 */
namespace Tovrel.Machines.R9;

/// <summary>A paid spin's ceremony comes last, after any free-spin banner, and is for the bonus prize if there is one.</summary>
public sealed class R9SlotMachine(GameManager scene) : JackpotSymbolMachine(scene)
{
    protected override IEnumerator StartGate()
    {
        // Not yielded, so the entry does not wait for the pools.
        Run(FetchPools());
        yield return InSlotMachine();
        if (!StartTicket())
            RunState(PState.IDLE);
    }

    protected override IEnumerator Do_Result_NORMAL()
    {
        long lines = Result.GetCoin(out bool fiveOfAKind);
        Report.EarnBaseSpin(lines);

        long win = Buffed(lines);
        if (Result.GetSpecial(ICON_TYPE.PICKBONUS) is { } bonus)
        {
            yield return Wait.Seconds(1.5f);
            yield return PayBeforeBonus(win, pause: 0.5f, rest: IsAuto ? 0.5f : 0);
            // The callback overwrites win, so the line win must go to PayBeforeBonus first;
            // Ceremony and PayWin below then get the prize.
            yield return PlayPairGame(bonus, prize => win = prize);
        }
        else if (fiveOfAKind)
        {
            yield return ShowFiveOfAKind();
        }

        yield return StartFreeSpins(pause: Definition.MatchAniTimeSec);
        yield return Ceremony(win);
        yield return PayWin(win, pause: IsAuto ? 1 : 0);
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator Do_Result_FREESPIN()
    {
        yield return BankFreeSpin(pause: 1);
        if (FreeSpinCount == 0)
            yield return EndFreeSpins();
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator ShowFiveOfAKind() => DoEvent_5_Of_A_Kind(4.3f);

    protected override IEnumerator FreeSpinBanner(int count) =>
        Scene.Popups.Add(new PopupFreeSpin(Definition) { Seconds = 7.15f }).Open(count);
}
