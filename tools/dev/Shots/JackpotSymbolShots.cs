/*
 * Replaces the standard features of MachineShots with a line win, a pick-a-pair game and a series
 * of five free spins, all on the same play stage. Each section forces its results, spins, shoots
 * and finishes, so that the next one starts from a settled machine.
 */
using Tovrel.Engine;
using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal abstract class JackpotSymbolShots(PROJECT project) : MachineShots(project)
{
    protected override IEnumerable<Shot> Features(MachineStage play) => LineWin(play).Concat(Pair(play)).Concat(Series(play));

    private static IEnumerable<Shot> Pair(MachineStage play)
    {
        var stage = play.Stage;
        // The list pattern takes a result with exactly one special match, a PICKBONUS of four, so
        // that no other feature comes between.
        play.Force(logic => logic.matchResult is { matchedSpecial: [{ matchedType: ICON_TYPE.PICKBONUS, Count: 4 }] });
        play.Spin();
        yield return WhenShown<HopeFrame>(play, 0.6f, "anticipation");
        yield return WhenShown<PairGame>(play, 2.4f, "pair-intro");
        stage.Run(2.5f);
        yield return new(stage, "pair-arrives");
        stage.Run(2.3f);
        yield return new(stage, "pair-ready");

        var game = stage.All<PairGame>().Single();
        for (int pick = 0; game.GetWinCoins() == 0; pick++)
        {
            // Steps by seven to scatter the picks, and meets each box once before repeating unless
            // the count is a multiple of seven. With 12 boxes, for example, the picks would go to
            // 6, 1, 8, 3 and so on.
            var box = game.Boxes[(pick * 7 + 6) % game.Boxes.Count];
            stage.Click(box);
            // Timed from the burst of the clicked box, not from the click, so the shot catches the
            // box as it opens.
            stage.RunUntil(() => box.Descendants().OfType<Particles>().Any(burst => burst.Active));
            stage.Run(0.1f);
            if (pick == 1)
                yield return new(stage, "pair-opens");
            stage.Run(0.8f);
        }

        stage.Run(3);
        foreach (var shot in Shot.InEveryLanguage(stage, "pair-found"))
            yield return shot;
        play.Finish();
    }

    private static IEnumerable<Shot> Series(MachineStage play)
    {
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });
        play.Force(
            logic => logic.matchResult.GetJackpot() == JACKPOT.Minor && logic.matchResult.GetFlag(MatchResult.BFLAG.FiveLine),
            REEL_TYPE.f92);
        // One jackpot result and these four empty ones fill the five free spins, so no chance win
        // disturbs the shots.
        play.ForceNothing(4, REEL_TYPE.f92);
        play.Spin();
        yield return WhenShown<PopupBase>(play, 5.2f, "free-spins-intro");
        yield return When(play, () => play.Machine.State == PState.MATCH_SUCCESS, 0.8f, "free-spin");
        yield return WhenShown<Splash>(play, 1.2f, "five-of-a-kind");
        yield return When(play, () => play.Machine.Report["Minor"] > 0, 3, "jackpot");
        yield return WhenShown<PopupCongratulations>(play, 4, "free-spins-total");
        play.Finish();
    }
}
