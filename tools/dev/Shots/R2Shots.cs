/*
 * Replaces the standard features with a line win, the treasure boxes, a free-spins hunt with lions
 * and a wheel, and a stop of automatic play during free spins. All four share one machine and run
 * in that order. Hunt ends on its report without finishing, so AutoStopping begins by finishing
 * the game for it.
 */
using Tovrel.Engine;
using Tovrel.Machines;
using Tovrel.Machines.R2;
using Tovrel.Rules;
using Tovrel.Rules.R2;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class R2Shots() : MachineShots(PROJECT.R2)
{
    protected override IEnumerable<Shot> Features(MachineStage play) =>
        LineWin(play).Concat(Boxes(play)).Concat(Hunt(play)).Concat(AutoStopping(play));

    /// <summary>Automatic play stopped in free spins, which play on while the stop waits for them.</summary>
    private static IEnumerable<Shot> AutoStopping(MachineStage play)
    {
        var stage = play.Stage;
        play.Finish();
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });
        // Five empty results fill the five free spins, so the series runs on without a win while
        // the stop is pending.
        play.ForceNothing(5, REEL_TYPE.f92);
        stage.Hold("Spin", 0.6f);
        // Both are needed: free mode alone may come before the button can be clicked.
        play.PlayUntil(() => play.Machine.eSpinMode == SPIN_MODE.FREE && stage.CanClick("AutoStop"));
        stage.Run(0.5f);
        yield return new(stage, "free-spins-auto");
        stage.Click("AutoStop");
        stage.Run(0.9f);
        foreach (var shot in Shot.InEveryLanguage(stage, "free-spins-auto-stopping"))
            yield return shot;
    }

    private static IEnumerable<Shot> Boxes(MachineStage play)
    {
        var stage = play.Stage;
        play.Force(logic => logic.matchResult is { matchedSpecial: [{ matchedType: ICON_TYPE.PICKBONUS, Count: 4 }] });
        play.Spin();
        yield return WhenShown<HopeFrame>(play, 0.6f, "anticipation");
        yield return WhenShown<TreasureBox>(play, 2.2f, "boxes");
        stage.Click("Pick 1");
        stage.Run(1.1f);
        yield return new(stage, "box-opens");
        stage.Run(3);
        yield return new(stage, "box-prize");
        play.Finish();

        // This game is put straight into the popups with a value of 20,000 instead of being won by
        // a spin. The wait at the end sees it gone before Hunt starts.
        var game = play.Scene.Popups.Add(new FiveBonus(play.Machine, 20_000));
        stage.Do(() => game.Run(game.Open()));
        stage.Run(2);
        yield return new(stage, "five-pick");
        play.PlayUntil(() => game.IsDestroyed);
    }

    private static IEnumerable<Shot> Hunt(MachineStage play)
    {
        var stage = play.Stage;
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });
        play.Force(logic => ((R2MatchLogic)logic).IsLionAttack(1), REEL_TYPE.f92);
        // The lion attack comes first and four empty results follow, which together make up the
        // five free spins.
        play.ForceNothing(4, REEL_TYPE.f92);
        play.Spin();
        yield return WhenShown<VideoFreeSpin>(play, 1.8f, "stampede");
        stage.Run(2.4f);
        yield return new(stage, "free-spins-intro");
        // Find and MarkedRows are evaluated once, here, and only Any is called again during the
        // wait. So LionAttack has to be on the stage by now, and has to change that same
        // collection, not replace it.
        yield return When(play, stage.Find<LionAttack>().MarkedRows.Any, 0.9f, "lion-stalks");
        yield return WhenShown<VideoWildRow>(play, 0.92f, "lion-attack");
        yield return When(play, () => play.Machine.State == PState.MATCH_SUCCESS, 0.8f, "free-spin");
        yield return WhenShown<Splash>(play, 1, "five-of-a-kind");
        yield return WhenShown<Roulette>(play, 1.5f, "wheel");
        // The prize is recognised by its markup, so a change to how that label is coloured would
        // leave this wait without an end to meet.
        yield return When(play, () => stage.All<Label>().Any(label => label.Text.StartsWith("<color=red>")), 0.3f, "wheel-prize");
        yield return WhenShown<PopupReport>(play, 2.5f, "free-spins-total");
    }
}
