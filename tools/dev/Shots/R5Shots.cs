/*
 * Walks a staged R5 machine through its special free spins and yields a shot at each chosen
 * moment. Four outcomes are forced before a single spin, and the waits after it follow that spin
 * through levels 1 to 3, so they must stay in the order of play.
 */
using Tovrel.Machines;
using Tovrel.Machines.R5;
using Tovrel.Rules;
using Tovrel.Rules.R5;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class R5Shots() : FullWildShots(PROJECT.R5)
{
    protected override IEnumerable<Shot> Features(MachineStage play)
    {
        // The base walk must be drained first: it drives the same stage, and the forcing below
        // starts from the state it leaves.
        foreach (var shot in base.Features(play))
            yield return shot;

        for (int level = 0; level < 4; level++)
        {
            var type = level == 0 ? REEL_TYPE.n92 : REEL_TYPE.f92;
            play.Force(logic => logic is R5MatchLogic { IsSpecialFreespin: true } && !logic.IsFreeSpin(), type, level);
        }

        play.Spin();
        yield return WhenShown<MultiplierEvent>(play, 0.8f, "koi-leap");
        for (int level = 1; level < 4; level++)
        {
            yield return WhenShown<MultiplierEvent>(play, level == 3 ? 4.8f : 2.3f, $"phase-{level}-announced");
            yield return When(play, () => play.Machine.Level == level && IsShowingWins(play), 0.5f, $"phase-{level}");
        }

        yield return WhenShown<MultiplierEvent>(play, 2.4f, "phase-3-again");
    }

    private static bool IsShowingWins(MachineStage play) => play.Machine.State == PState.MATCH_SUCCESS;
}
