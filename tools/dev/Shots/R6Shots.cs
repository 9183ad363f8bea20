/*
 * Adds a walk through R6's bonus game to the base walk. Two bonus spins show the entry and the
 * change to level 2, a climb to level 3 shows a win there, and the spins left are then used up to
 * reach level 0. Each part starts from the state the one before it left.
 */
using Tovrel.Machines;
using Tovrel.Machines.R6;
using Tovrel.Rules;
using Tovrel.Staging;
using static Tovrel.Staging.R6Stage;

namespace Tovrel.Dev;

internal sealed class R6Shots() : MachineShots(PROJECT.R6)
{
    /// <summary>
    /// SpecialGame is an iterator, so its forcing does not begin until the base shots have been
    /// taken.
    /// </summary>
    protected override IEnumerable<Shot> Features(MachineStage play) => base.Features(play).Concat(SpecialGame(play));

    private static IEnumerable<Shot> SpecialGame(MachineStage play)
    {
        play.ForceTurn(Bonus(5));
        play.Spin();
        yield return WhenShown<BonusGameAnimation>(play, 1.9f, "special-title");
        yield return When(play, () => true, 2.2f, "special-whirl");
        yield return When(play, () => play.IsSettled, 0.5f, "phase-1");

        play.ForceTurn(Bonus(5));
        play.Spin();
        yield return WhenShown<PhaseChangeAnimator>(play, 1.3f, "phase-change");
        yield return When(play, () => play.Machine.Level == 2, 0.4f, "turning");
        yield return When(play, () => true, 0.7f, "gate");
        play.Finish();

        play.ClimbTo(3);
        play.ForceTurn(Lines(2), Lines(1), Lines(3));
        yield return SpinTo(play, PState.SPIN_STOP, 0.9f, "phase-3-spinning");
        yield return When(play, () => play.Machine.State == PState.IDLE, 0.4f, "phase-3-win");
        // Each pass forces three empty turns anew before its spin, and the loop ends only once
        // BonusSpinCount is down to 0.
        while (play.Controller().BonusSpinCount > 0)
        {
            play.Finish();
            play.ForceTurn(Nothing, Nothing, Nothing);
            play.Spin();
        }

        yield return When(play, () => play.Machine.Level == 0, 1.7f, "leaving");
        yield return When(play, () => play.IsSettled, 0.2f, "back-at-base");
    }
}
