/*
 * Adds a five-of-a-kind and a pick bonus to the standard line win and free spins, and leaves the
 * bonus running for MachineShots to finish.
 */
using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class R11Shots() : MachineShots(PROJECT.R11)
{
    protected override IEnumerable<Shot> Features(MachineStage play)
    {
        foreach (var shot in base.Features(play))
            yield return shot;

        // Excludes special matches, so the splash can only follow from the line.
        play.Force(logic => logic.matchResult.matchedSpecial.Count == 0 && logic.matchResult.matchedLine.Any(line => line.IsFiveOfAKind()));
        play.Spin();
        yield return WhenShown<Splash>(play, 1.2f, "five-of-a-kind");
        play.Finish();

        play.Force(logic => logic.matchResult.IsSpecial(ICON_TYPE.PICKBONUS));
        play.Spin();
        yield return When(play, () => play.Stage.Sees("Bonus Game!!"), 0.8f, "bonus");
    }
}
