/*
 * Plays out what a spin has won, by one routine for normal spins and one for free spins. Both
 * begin with PlayFiveOfAKind, which may run the wheel and set wheelPrize; LineWin reads that
 * field, so it is right only afterwards. Normal wins are paid at once, while free spin wins are
 * banked and paid as one total by EndFreeSpins.
 */
using Tovrel.Rules.R2;

namespace Tovrel.Machines.R2;

public sealed partial class R2SlotMachine
{
    /// <summary>Where the last wheel came to rest, for the next to start from.</summary>
    private float requiredAngleForZero;

    /// <summary>This spin's wheel prize, which has its buff already; null when no wheel turned.</summary>
    private long? wheelPrize;

    /// <summary>What the spin pays for its lines.</summary>
    private long LineWin => wheelPrize ?? R2Rules.LineWin(Result, eSpinMode, SharedManager.IsGoldBuff());

    protected override IEnumerator Do_Result_NORMAL()
    {
        yield return PlayFiveOfAKind(wheelColumn: "5TrBase");
        long celebrated = wheelPrize ?? Result.GetCoin();
        Report.EarnBaseSpin(celebrated);
        yield return Ceremony(celebrated);

        long win = LineWin;
        if (Result.GetSpecial(ICON_TYPE.PICKBONUS) is { } bonus)
        {
            yield return Wait.Seconds(2.5f);
            Bar.Display_MessageResult("Bonus Game");
            // The line win goes out before the boxes open, and win is then replaced by the box
            // prize, so the payment below does not repeat it. With 500 on the lines and 2,000 from
            // the box, 500 goes out here and 2,000 later.
            yield return PayBeforeBonus(win, pause: 1.5f, rest: IsAuto ? 1 : 0);
            var box = new TreasureBox(this, bonus.Count);
            yield return Do_PickBonus(box);
            win = box.GetWinCoins();
        }

        yield return StartFreeSpins(pause: 3);
        yield return PayWin(win, pause: 0);
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator Do_Result_FREESPIN()
    {
        Retrigger();
        yield return PlayFiveOfAKind(wheelColumn: "5TrFree");
        Report.EarnFreeSpin(LineWin);
        yield return Ceremony(LineWin);
        yield return BankFreeWin(LineWin, pause: 0);
        // Checked after Retrigger, so that spins won by this very result can keep the series
        // going.
        if (FreeSpinCount == 0)
            yield return EndFreeSpins();
        yield return Wait.Seconds(0.5f);
        RunState(PState.SPIN_END);
    }

    protected override IEnumerator EndFreeSpins()
    {
        Scene.ChangeBackground(SPIN_MODE.NORMAL, seconds: 0);
        SetSpinMode(SPIN_MODE.NORMAL);
        // A series that won nothing skips the report, but still goes through the steps below.
        if (FreeCoin > 0)
            yield return DoSequence_Report(FreeCoin);
        SoundManager.Play(SOUNDBGM.BGM_NORMAL, crossTime: 1);
        Board.ReadyDisplay();
        yield return InSlotMachine();
        yield return PayTotal(FreeCoin);
    }

    protected override IEnumerator DoSequence_Report(long total) => Scene.Popups.Add(new PopupReport(this, total)).Open();

    /// <summary>The banner for any line of five, and for five wilds the wheel.</summary>
    private IEnumerator PlayFiveOfAKind(string wheelColumn)
    {
        // Cleared before any early exit; otherwise the last wheel's prize would stand in for this
        // spin's line win.
        wheelPrize = null;
        if (!R2Rules.HasFiveSymbolLine(Result))
            yield break;

        // The result line is to keep the total that the wheel multiplies, not one line of it.
        bool opensWheel = R2Rules.IsWildFiveOfaKind(Result);
        if (opensWheel)
            Board.StopMatchRotate();
        yield return Wait.Seconds(1);
        yield return DoEvent_5_Of_A_Kind(2.2f);
        if (!opensWheel)
            yield break;

        Report.Add(wheelColumn);
        yield return Do_FiveBonus(Result.GetCoin());
    }

    private IEnumerator Do_FiveBonus(long lineTotal)
    {
        ReadyDisplay();
        var wheel = Scene.Popups.Add(new Roulette(this, lineTotal, requiredAngleForZero));
        // The window has destroyed itself when this returns, but the object still holds its prize
        // and angle. An abandoned wheel gives 0 and not null, so it still counts as a wheel that
        // turned.
        yield return wheel.Open();
        (wheelPrize, requiredAngleForZero) = (wheel.GetWinCoins(), wheel.RequiredAngleForZero);
    }

    private IEnumerator Do_PickBonus(TreasureBox box)
    {
        ReadyDisplay();
        yield return Scene.Popups.Add(box).Open();
        // An abandoned pick is left out of the report, but the message is cleared either way.
        if (!box.IsAbandoned)
            Report.EarnPickBonus(box.GetWinCoins());
        Bar.Display_MessageResult("");
    }
}
