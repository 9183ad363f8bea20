/*
 * Plays machine S1 into a free-spins series on one signed-in developer stage, with set answers on
 * the wire, until a frame offers the way back to the lobby. The first loop leaves by that button
 * and shoots the message over the lobby. The second also sets an answer for the room-out, so the
 * message comes over the next machine instead. Both loops do this in three languages on the same
 * stage, so each pass has to hand it back in the lobby and in English.
 */
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Lobby;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>
/// The lobby's word on free spins that a refusal cut short, which the backend played out as the player left, or as the next machine
/// was entered.
/// </summary>
internal sealed class InterruptedGameShots : IShotSet
{
    public string Name => "interrupted";

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        using var stage = new GameStage(options, developer: true);
        stage.SignInAsGuest();
        new Wire(stage).Answer("/sc/s01f", """{"rt": 29}""");
        foreach (var (language, code) in new[] { (Language.English, "en"), (Language.Korean, "ko"), (Language.Chinese, "zh") })
        {
            var machine = stage.EnterMachine(PROJECT.S1);
            machine.Force(logic => logic.IsFreeSpin());
            machine.Spin();
            // FrameButton looks for the English word "Lobby", so the series is played in English
            // and the language changes only once the button is there. The click searches again,
            // and needs the label to read the same after the switch.
            machine.PlayUntil(() => FrameButton(stage) != null);
            stage.Do(() => Translations.Language = language);
            stage.Click(FrameButton(stage)!);
            stage.RunUntil(() => PopupManager.CurView != null && stage.Sees("LOBBY/PlayedOut"), 60);
            stage.Run(1.5f);
            yield return new Shot(stage, $"message-{code}");
            stage.ClickWhenReady("BUTTON/OK");
            stage.Run(5);
            stage.Do(() => Translations.Language = Language.English);
        }

        // A room-out that never arrived: the series is played out as the next machine is entered, and told of over it.
        foreach (var (language, code) in new[] { (Language.English, "en"), (Language.Korean, "ko"), (Language.Chinese, "zh") })
        {
            var wire = new Wire(stage);
            wire.Answer("/sc/s01f", """{"rt": 29}""");
            var machine = stage.EnterMachine(PROJECT.S1);
            machine.Force(logic => logic.IsFreeSpin());
            machine.Spin();
            machine.PlayUntil(() => FrameButton(stage) != null);
            wire.Answer("/sc/room_out", """{"rt": 2}""");
            stage.Click(FrameButton(stage)!);
            stage.ClickWhenReady("BUTTON/OK");
            stage.RunUntil(() => stage.Lobby.IsSceneState(SCENESTATE.LOBBY), 60);
            // Comes after the lobby is reached, so that leaving still meets the set answer, and
            // before S2 is entered, whose entry brings the message.
            wire.Mend();
            stage.Do(() => Translations.Language = language);
            stage.EnterMachine(PROJECT.S2);
            stage.RunUntil(() => PopupManager.CurView != null && stage.Sees("LOBBY/PlayedOut"), 60);
            stage.Run(1.5f);
            yield return new Shot(stage, $"machine-{code}");
            stage.ClickWhenReady("BUTTON/OK");
            stage.Do(() => Translations.Language = Language.English);
            stage.Run(1);
            // The next pass enters S1 from the lobby, so S2 has to be left first.
            stage.LeaveMachine();
        }
    }

    /// <summary>
    /// Gives null until a clickable button with a label reading exactly "Lobby" is in some
    /// NetLayer, which lets it serve both as the condition to wait for and as the thing to click.
    /// </summary>
    private static Button? FrameButton(Stage stage) => stage.All<NetLayer>()
        .SelectMany(layer => layer.Descendants().OfType<Button>())
        .FirstOrDefault(button => stage.CanClick(button) && button.Descendants().OfType<Label>().Any(label => label.Text == "Lobby"));
}
