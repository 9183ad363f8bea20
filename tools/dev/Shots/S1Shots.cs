/*
 * Adds one shot to the base walk: it forces a PICKBONUS match, spins, and waits until the stage
 * sees the bonus title.
 */
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class S1Shots() : MachineShots(PROJECT.S1)
{
    protected override IEnumerable<Shot> Features(MachineStage play)
    {
        foreach (var shot in base.Features(play))
            yield return shot;

        play.Force(logic => logic.matchResult.IsSpecial(ICON_TYPE.PICKBONUS));
        play.Spin();
        yield return When(play, () => play.Stage.Sees("Bonus Game!!"), 0.8f, "bonus");
    }
}
