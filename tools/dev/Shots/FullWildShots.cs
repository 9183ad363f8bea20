/*
 * Adds to the shared machine shots a jackpot won with wild reels and the pick game from its
 * opening to its report. Both boards are forced before their spins, and each shot carries on from
 * the moment of the one before.
 */
using Tovrel.Frame;
using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>Adds a jackpot of full-wild reels and the pick.</summary>
internal abstract class FullWildShots(PROJECT project) : MachineShots(project)
{
    protected override IEnumerable<Shot> Features(MachineStage play)
    {
        foreach (var shot in base.Features(play))
            yield return shot;

        // All three must hold on one board: a Mini jackpot and both of the reels 0 and 1 wholly
        // wild.
        play.Force(logic => logic.matchResult.GetJackpot() == JACKPOT.Mini && logic.IsFullWild(1) && logic.IsFullWild(0));
        yield return SpinTo(play, PState.SPIN_STOP, 5, "wild-reels");
        yield return When(play, () => play.Machine.State == PState.RESULT_NORMAL, 2, "jackpot");
        yield return When(play, () => play.IsSettled, 0.1f, "wild-reels-won");

        // With no winning line and four pick symbols as the only special match, the spin leads
        // straight to the pick.
        play.Force(logic => logic.matchResult is { CountMatchLine: 0, matchedSpecial: [{ matchedType: ICON_TYPE.PICKBONUS, Count: 4 }] });
        play.Spin();
        yield return WhenShown<PickGame>(play, 1.2f, "pick");
        play.Stage.Click("Pick 1");
        play.Stage.Run(1.3f);
        yield return new(play.Stage, "pick-opening");
        // Time adds up from the click: this shot comes 1.3 + 2.3 = 3.6 seconds after it.
        play.Stage.Run(2.3f);
        yield return new(play.Stage, "pick-revealed");
        yield return WhenShown<PickReport>(play, 6.5f, "pick-report");
        play.Finish();
    }
}
