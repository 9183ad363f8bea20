/*
 * Runs one machine alone on its own stage: an idle shot, then Features, which derived classes
 * extend or replace, then the help pages. The protected helpers give those classes a common
 * rhythm: force the results, spin, wait for a state or an object, let some seconds pass, shoot,
 * and finish. Forcing has to come before the spin it is meant for. The shots come from iterators,
 * so the machine moves on only as they are read.
 */
using Tovrel.Frame;
using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>A machine's screens: at rest, spinning, its features, and every help page in every language.</summary>
internal abstract class MachineShots(PROJECT project) : IShotSet
{
    public string Name => project.ContentId();

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        using var play = MachineStage.Alone(project, options);
        yield return new(play.Stage, "idle");
        foreach (var shot in Features(play))
            yield return shot;

        // Features may end in the middle of a game, as R11's does with its bonus, so the machine
        // is brought to rest before the help is opened.
        play.Finish();
        play.Stage.Click("Pays");
        play.Stage.Run(0.6f);
        for (int page = 1; page <= play.Scene.popupHelp.PageCount; page++)
        {
            foreach (var shot in Shot.InEveryLanguage(play.Stage, $"help-{page}", () => Reopen(play)))
                yield return shot;
            play.Stage.Click("Next");
        }
    }

    /// <summary>Spins, and shoots some seconds after the machine has reached a state.</summary>
    protected static Shot SpinTo(MachineStage play, PState state, float seconds, string name)
    {
        play.Spin();
        return When(play, () => play.Machine.State == state, seconds, name);
    }

    /// <summary>Plays on, and shoots some seconds after a condition has come true.</summary>
    protected static Shot When(MachineStage play, Func<bool> condition, float seconds, string name)
    {
        play.PlayUntil(condition);
        play.Stage.Run(seconds);
        return new(play.Stage, name);
    }

    /// <summary>
    /// Searches the whole stage, so a T left over from an earlier step would count at once.
    /// Sections finish one game before they wait for the same type again.
    /// </summary>
    protected static Shot WhenShown<T>(MachineStage play, float seconds, string name) =>
        When(play, () => play.Stage.All<T>().Any(), seconds, name);

    protected static IEnumerable<Shot> LineWin(MachineStage play)
    {
        play.Force(logic => logic.matchResult is { CountMatchLine: >= 3 and <= 5, matchedSpecial.Count: 0 });
        yield return SpinTo(play, PState.SPIN_STOP, 0.9f, "spinning");
        // The second condition ends the wait for a machine that settles without being seen in
        // RESULT_NORMAL.
        yield return When(play, () => play.Machine.State == PState.RESULT_NORMAL || play.IsSettled, 1.3f, "win");
        play.Finish();
    }

    protected static IEnumerable<Shot> FreeSpins(MachineStage play)
    {
        // At least three scatters must lie in slots where slot % 5 is below 4. Slots 2, 5 and 13
        // would do, while 4, 9 and 14 do not count.
        play.Force(logic => logic.IsFreeSpin() && logic.GetMatchScatter()!.Slots.Count(slot => slot % 5 < 4) > 2);
        play.Spin();
        yield return WhenShown<HopeFrame>(play, 0.6f, "anticipation");
        yield return WhenShown<PopupFreeSpin>(play, 1.6f, "free-spins-intro");
        // Asks for at least two lines and no special match, so the free spin pays and the wait for
        // FreeCoin above zero can end.
        play.Force(logic => logic.matchResult is { CountMatchLine: >= 2, matchedSpecial.Count: 0 }, REEL_TYPE.f92);
        yield return When(play, () => play.Machine is { eSpinMode: SPIN_MODE.FREE, FreeCoin: > 0 }, 0.3f, "free-spin");
        yield return WhenShown<PopupCongratulations>(play, 5.6f, "free-spins-total");
        play.Finish();
    }

    protected virtual IEnumerable<Shot> Features(MachineStage play) => LineWin(play).Concat(FreeSpins(play));

    /// <summary>
    /// Turns no pages, so the caller relies on the help coming back at the page it was left on.
    /// Otherwise the languages of "help-2" would show another page.
    /// </summary>
    private static void Reopen(MachineStage play)
    {
        play.Stage.Click("BackToGame");
        play.Stage.Click("Pays");
        play.Stage.Run(0.6f);
    }
}
