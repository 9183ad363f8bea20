/*
 * Adds linked wilds and the roulette wheel to the standard features. The wheel is opened twice
 * through OpenWheel, the second time at level 99 and full bet, and left open for MachineShots to
 * finish.
 */
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Machines;
using Tovrel.Machines.R12;
using Tovrel.Rules;
using Tovrel.Rules.R12;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class R12Shots() : MachineShots(PROJECT.R12)
{
    protected override IEnumerable<Shot> Features(MachineStage play)
    {
        foreach (var shot in base.Features(play))
            yield return shot;

        // Links are asked for at 1 and 3 because the first shot waits for exactly two WildLink
        // animators.
        play.Force(logic => logic is R12MatchLogic links && links.IsContainWildLink(1) && links.IsContainWildLink(3)
            && logic.matchResult.matchedSpecial.Count == 0 && logic.matchResult.matchedLine.Any(line => line.IsFiveOfAKind()));
        play.Spin();
        yield return When(play, () => play.Stage.All<Animator>().Count(poster => poster.Name == "WildLink") == 2, 1, "wild-link");
        yield return WhenShown<Splash>(play, 1.2f, "five-of-a-kind");
        play.Finish();

        OpenWheel(play);
        yield return new(play.Stage, "wheel");
        yield return When(play, () => play.Stage.All<Roulette>().Single().GetWinCoins() > 0, 3.5f, "wheel-turning");
        // Looks at the last two sounds only, so a prize sound from earlier in the walk does not
        // end the wait.
        yield return When(play, () => play.Stage.Sounds[^2..].Contains("sounds/prize_large"), 0.8f, "wheel-won");
        play.Finish();

        SharedManager.Instance!.member.Level = 99;
        play.Stage.Click("FullBet");
        OpenWheel(play);
        yield return new(play.Stage, "wheel-jackpot-live");
    }

    /// <summary>
    /// Leaves out results that also win free spins, so that the wheel is what the spin leads to.
    /// </summary>
    private static void OpenWheel(MachineStage play)
    {
        play.Force(logic => logic.matchResult.IsSpecial(ICON_TYPE.PICKBONUS) && !logic.IsFreeSpin());
        play.Spin();
        play.Stage.RunUntil(() => play.Stage.All<Roulette>().Any());
        play.Stage.Run(1.5f);
    }
}
