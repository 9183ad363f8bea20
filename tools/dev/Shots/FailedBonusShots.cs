/*
 * Shoots three bonus games at the point where a failed reply leaves only the way out. Each goes
 * through Fail on a guest stage of its own: force a board, spin, wait for the bonus window, set
 * the reply, play, and wait for Leave.
 */
using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Rules.R2;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>Bonus games under the lobby's top bar, after the server has failed them.</summary>
internal sealed class FailedBonusShots : IShotSet
{
    public string Name => "failed-bonus";

    public IEnumerable<Shot> Screens(StageOptions options) =>
        Fail(options, PROJECT.R2, IsPick, "Pick 2", "boxes")
            .Concat(Fail(options, PROJECT.R2, R2Rules.IsWildFiveOfaKind, "Wheel", "wheel"))
            .Concat(Fail(options, PROJECT.R3, IsPick, "Pick 2", "pair"));

    /// <summary>
    /// No line may win, and the list pattern fits only a single special match, so nothing but the
    /// pick follows the spin.
    /// </summary>
    private static bool IsPick(MatchResult found) => found is { CountMatchLine: 0, matchedSpecial: [{ matchedType: ICON_TYPE.PICKBONUS }] };

    private static IEnumerable<Shot> Fail(StageOptions options, PROJECT project, Func<MatchResult, bool> board, string button, string name)
    {
        using var game = new GameStage(options);
        game.SignInAsGuest();
        var play = game.EnterMachine(project);
        play.Force(logic => board(logic.matchResult));
        play.Spin();
        play.WaitFor<BonusWindow>();
        // The reply has to be in place before the click below sends the request.
        new Wire(game).Answer(button == "Wheel" ? "w" : "b", """{"rt": 0, "winCoin": 0, "kind_lv": 0, "bouns_num": 0, "bouns_lv": 0}""");
        // R3 needs longer than the others before its button is pressed.
        game.Run(project == PROJECT.R3 ? 7 : 1);
        game.Click(button);
        game.RunUntil(() => game.CanClick("Leave"));
        game.Run(1);
        yield return new(game, name);
    }
}
