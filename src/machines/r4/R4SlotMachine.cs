/*
 * Holds the state of the three phases and hooks it into the turn that the base machine drives. A
 * bonus spin is taken off when a spin starts, given back if it is refused, and more are added when
 * dragons land; the result and phase routines then test the count for zero. The jackpot takes two
 * values from each reply, the pool as it stands and the part just won, and the meter is redrawn
 * from the pool and the bet.
 */
using Tovrel.Requests;
using Tovrel.Rules.R4;

namespace Tovrel.Machines.R4;

/// <summary>
/// The controller of the three phases. No reply tells the phase, the bonus spins or the holds: they follow from the boards, here as on the
/// server. The third phase's spins are paid, at the bet that opened it.
/// </summary>
public sealed partial class R4SlotMachine(GameManager scene) : SlotMachine(scene)
{
    private long progressiveJackpot;
    /// <summary>
    /// The pool won by the latest spin, or 0 when the reply carries no jackpot_win_gold.
    /// </summary>
    private long receiveJackPot;

    public MACHINE_LEVEL eLevel => (MACHINE_LEVEL)Level;

    /// <summary>The third phase's spins that are left.</summary>
    public int bonusSpinCount { get; private set; }

    /// <summary>What the third phase has won so far.</summary>
    public long BonusCoin { get; private set; }

    public JackpotMeter tJackpotCoin { get; private set; } = null!;

    public PhaseMeter PhaseMeter { get; private set; } = null!;

    public SlotCover slotCover => Reels.slotCover;

    public R4MatchLogic mLogic => Reels.Logic;

    protected override bool IsBetLocked => base.IsBetLocked || InPhase3;

    /// <summary>
    /// In the third phase the display carries BonusCoin from spin to spin, so a new spin must not
    /// wipe it.
    /// </summary>
    protected override bool ClearsWinDisplay => base.ClearsWinDisplay && !InPhase3;

    protected override bool PausesOnAutoWin => false;

    protected override string PlayingText => $"Playing Phase {Level + 1}... GOOD LUCK!";

    protected override bool HasControlSounds => true;

    private R4Board Reels => (R4Board)Board;

    private bool InPhase3 => eLevel == MACHINE_LEVEL.LEVEL_3;

    public void TextBonusSpinCount() => PhaseMeter.ShowBonusSpins(bonusSpinCount);

    protected internal override void Build()
    {
        base.Build();
        tJackpotCoin = Add(new JackpotMeter(Definition, "JACKPOT", Theme.Red, 250) { Position = new(-300, -260), Order = 1 });
        PhaseMeter = Add(new PhaseMeter { Position = new(300, -260), Order = 1 });
        level3Animator = Board.Effects.Add(new Animator("r4/third_phase") { Active = false });
        // Inactive and at alpha 0, so that the first fade in OpenThirdPhase rises from nothing.
        dusk = Scene.Backdrop.Add(new Picture("r4/backdrop_free") { Active = false, Alpha = 0 });
    }

    protected override IEnumerator StartGate() => PoolGate(
        entry => entry["jackpot"].Long,
        pool =>
        {
            progressiveJackpot = pool;
            DisplayJackpotCoin();
        });

    protected override void OutSlotMachineCenter(bool skip) => FadeCenterOut(skip);

    protected override void OnBetChanged()
    {
        base.OnBetChanged();
        // The amount shown depends on the bet as well as on the pool.
        DisplayJackpotCoin();
    }

    protected override void OnSpinStarted()
    {
        Report.PhaseSpin(eLevel, eSpinMode == SPIN_MODE.FREE);
        if (!InPhase3)
            return;

        // The covers go before the reels turn and come back in AfterEvaluation, once the new holds
        // are known.
        slotCover.DoAct_UpdateHide();
        bonusSpinCount--;
        TextBonusSpinCount();
    }

    protected override void OnSpinRefused()
    {
        if (!InPhase3)
            return;

        // Undoes the step in OnSpinStarted: with 5 left, the start makes it 4 and a refusal makes
        // it 5 again.
        bonusSpinCount++;
        TextBonusSpinCount();
    }

    protected override Action? ReadSpinReply(Reply reply)
    {
        base.ReadSpinReply(reply);
        // Both values are read now but stored only when the returned action runs, so a meter
        // redrawn in between still shows the old pool.
        var jackpot = (reply.Find("jackpot_win_gold")?.Long ?? 0, reply["jackpot_gold"].Long);
        return () => (receiveJackPot, progressiveJackpot) = jackpot;
    }

    protected override IEnumerator AfterEvaluation()
    {
        if (!InPhase3)
            yield break;

        if (Result.GetSpecial(ICON_TYPE.PICKBONUS) is { } dragons)
        {
            Board.SetDarkMode(true);
            Board.Act_MatchStart(dragons.Slots);
            // Must be added before Do_Result_NORMAL tests the count for zero, or a dragon on the
            // last bonus spin would not prolong the phase.
            bonusSpinCount += R4Rules.SpinsPerDragon * dragons.Count;
            yield return Wait.Seconds(DragonBreathDoMove.DelayTime);
            Board.Ready_ReelDisplay();
        }

        // Runs with or without dragons, and before the covers are shown, so that they appear over
        // the new holds.
        mLogic.Do_HoldCalculate();
        yield return slotCover.DoAct_UpdateVisible();
    }

    private void DisplayJackpotCoin()
    {
        string amount = Util.ParsePoint(R4Rules.ShownJackpot(SharedManager.Data.Rule, betting, progressiveJackpot));
        // Punches only when the text changes, since this is also called at the end of spins that
        // leave the amount as it was.
        tJackpotCoin.Show(amount, punch: amount != tJackpotCoin.Text);
    }
}
