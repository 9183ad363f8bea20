/*
 * Follows the base walk with one shot of the splash for five of a kind.
 */
using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class R7Shots() : FullWildShots(PROJECT.R7)
{
    protected override IEnumerable<Shot> Features(MachineStage play)
    {
        foreach (var shot in base.Features(play))
            yield return shot;

        // Exactly one line and no special may match, so the win is that line alone.
        play.Force(logic => logic.matchResult is { matchedLine: [var line], matchedSpecial.Count: 0 } && line.IsFiveOfAKind());
        play.Spin();
        yield return WhenShown<Splash>(play, 1.5f, "five-of-a-kind");
    }
}
