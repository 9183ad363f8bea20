/*
 * Breaks off free spins and a bonus wheel in different ways and checks that the player is told
 * once the backend has credited them. The tests follow one pattern: force the feature, answer a
 * request with an error code, note the backend's gold, leave, and wait for the message. The
 * credited amount is the difference to the noted gold, so that reading must come after the
 * player's own spins and before the game is left.
 */
using Tovrel.Machines;
using Tovrel.Rules.R2;

namespace Tovrel.Lobby.Tests;

/// <summary>Free spins that the player could not finish are played out by the backend, which credits them; the lobby tells of it.</summary>
public sealed class InterruptedGameTests
{
    private const string Told = "Unfinished Game";

    [Fact]
    public void FreeSpinsCutShortByAFrameToTheLobbyAreToldOfThere()
    {
        using var stage = new GameStage(developer: true);
        stage.SignInAsGuest();
        var wire = new Wire(stage);
        // Set before the feature is triggered, so the first free spin already meets the refusal
        // that brings up the failure frame.
        wire.Answer("/sc/s01f", """{"rt": 29}""");
        var machine = TriggerFreeSpins(stage);
        machine.PlayUntil(() => FrameButton(stage) != null);
        long before = stage.Player.Gold;
        stage.Click(FrameButton(stage)!);

        stage.RunUntilSeen(Told);
        AssertToldAndCounted(stage, before);
        // Leaving through the frame must report it to the backend once and not repeat it.
        Assert.Equal(1, wire.Paths.Count(path => path == "/sc/room_out"));
    }

    [Fact]
    public void FreeSpinsLeftOpenWhenTheGameEndedAreToldOfAtTheNextLogin()
    {
        // The folder outlives the first stage, so the second one finds the same account with its
        // game still open.
        var data = Directory.CreateTempSubdirectory("tovrel-interrupted-");
        var options = new StageOptions { DataFolder = data.FullName };
        long before;
        using (var stage = new GameStage(options, developer: true))
        {
            stage.SignInAsGuest();
            var wire = new Wire(stage);
            wire.Answer("/sc/s01f", """{"rt": 2}""");
            // Stops as soon as a free spin has been requested; the stage is then disposed without
            // leaving the machine.
            TriggerFreeSpins(stage).PlayUntil(() => wire.Paths.Contains("/sc/s01f"));
            before = stage.Player.Gold;
        }

        using (var stage = new GameStage(options))
        {
            stage.FrameSeconds = 0.1f;
            stage.ClickWhenReady("LOBBY/Continue");
            // The condition also acts: it closes whatever window offers Close on the way, since
            // the message may stand behind others.
            stage.RunUntil(() =>
            {
                if (stage.CanClick("Close"))
                    stage.Click("Close");
                return stage.Sees(Told);
            });
            AssertToldAndCounted(stage, before);
        }

        data.Delete(recursive: true);
    }

    [Fact]
    public void AWheelWhoseRequestWasRefusedAndLeftIsToldOfOnLeavingTheMachine()
    {
        using var stage = new GameStage(developer: true);
        stage.SignInAsGuest();
        var play = stage.EnterMachine(PROJECT.R2);
        // Forces the result that opens the wheel, so the test does not depend on chance.
        play.Force(logic => R2Rules.IsWildFiveOfaKind(logic.matchResult));
        play.Spin();
        play.WaitFor<BonusWindow>();
        // Answers only from here on, after the triggering spin has been sent, so just the wheel's
        // request is refused.
        new Wire(stage).Answer("/sc/r02w", """{"rt": 2}""");
        stage.Run(1);
        stage.Click("Wheel");
        stage.ClickWhenReady("BUTTON/OK");
        stage.ClickWhenReady("Leave");
        play.Finish();
        // Read after Finish, so the triggering spin's own win is not taken for the backend's later
        // credit.
        long before = stage.Player.Gold;

        stage.Press(Key.Escape);
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntilSeen(Told);
        AssertToldAndCounted(stage, before);
    }

    [Fact]
    public void FreeSpinsWhoseRoomOutNeverArrivedAreToldOfInTheNextMachine()
    {
        using var stage = new GameStage(developer: true);
        stage.SignInAsGuest();
        var wire = new Wire(stage);
        wire.Answer("/sc/s01f", """{"rt": 29}""");
        TriggerFreeSpins(stage).PlayUntil(() => FrameButton(stage) != null);
        wire.Answer("/sc/room_out", """{"rt": 2}""");
        stage.Click(FrameButton(stage)!);
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntil(() => stage.Lobby.IsSceneState(SCENESTATE.LOBBY));
        // The refused room_out means the lobby has nothing to tell yet. Mend must come before the
        // next machine is entered, or that would fail as well.
        Assert.False(stage.Sees(Told));
        wire.Mend();
        long before = stage.Player.Gold;

        var machine = stage.EnterMachine(PROJECT.S2);
        stage.RunUntilSeen(Told);
        // Worked out here because the player is in a machine: the total has to arrive on its bar,
        // which the shared check does not read.
        long credited = stage.Player.Gold - before;
        Assert.True(credited > 0 && stage.Sees($"+{credited:N0} Gold"));
        stage.ClickWhenReady("BUTTON/OK");
        stage.Run(1);
        Assert.Equal((stage.Player.Gold, stage.Player.Gold), (stage.Member.Gold, machine.Bar.ShownCredits));
    }

    /// <summary>
    /// Starts the forced spin but does not finish it, so callers must play on to the point that
    /// they want to interrupt.
    /// </summary>
    private static MachineStage TriggerFreeSpins(GameStage stage)
    {
        var machine = stage.EnterMachine(PROJECT.S1);
        machine.Force(logic => logic.IsFreeSpin());
        machine.Spin();
        return machine;
    }

    /// <summary>The Lobby button of the machine's failure frame, not the top bar's.</summary>
    private static Button? FrameButton(GameStage stage) => stage.All<NetLayer>()
        .SelectMany(layer => layer.Descendants().OfType<Button>())
        .FirstOrDefault(button => stage.CanClick(button) && button.Descendants().OfType<Label>().Any(label => label.Text == "Lobby"));

    /// <summary>The message gives the gold that the backend credited, which the top bar counts up only once it is read.</summary>
    private static void AssertToldAndCounted(GameStage stage, long before)
    {
        // Must run while the message is open: the top bar still shows the old total then, and the
        // new one only after OK and 4.5 seconds of counting.
        long credited = stage.Player.Gold - before;
        Assert.True(credited > 0);
        Assert.True(stage.Sees($"+{credited:N0} Gold"));
        Assert.Equal($"{before:N0}", stage.Lobby.topLayer.tCredits.Text);

        stage.ClickWhenReady("BUTTON/OK");
        stage.Run(4.5f);
        Assert.Equal($"{stage.Player.Gold:N0}", stage.Lobby.topLayer.tCredits.Text);
        Assert.Equal(stage.Player.Gold, stage.Member.Gold);
    }
}
