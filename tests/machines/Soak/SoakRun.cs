using Tovrel.Backend;
using Tovrel.Lobby;

namespace Tovrel.Machines.Tests.Soak;

/// <summary>A signed-in game on a bad line, with a monkey to disturb it and a patient player to bring it to rest again.</summary>
internal sealed class SoakRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    public SoakRun(int seed)
    {
        Stage = new GameStage(new() { Seed = seed });
        Stage.SignInAsGuest();
        Stage.Give(new Prize(ItemKind.Jewel, 5000), new Prize(ItemKind.RouletteTicket, 3));
        Stage.SetGold(50_000_000);
        Stage.FrameSeconds = 0.05f;
        Line = new BadLine(Stage, seed);
        Monkey = new Monkey(Stage, seed);
    }

    public GameStage Stage { get; }

    public BadLine Line { get; }

    public Monkey Monkey { get; }

    private MachineStage? Play => Stage.All<GameManager>().FirstOrDefault() is { } scene ? new MachineStage(Stage, scene) : null;

    private bool IsQuiet => !Line.IsHolding() && !NetLayer.InputKeyBlock && Stage.Lobby.IsLogin;

    private bool IsInFreeLobby => IsQuiet && Stage.Lobby.IsSceneState(SCENESTATE.LOBBY) && Stage.CanClick("Profile");

    private bool IsInIdleMachine => IsQuiet && Stage.Lobby.IsSceneState(SCENESTATE.INGAME) && Play?.IsSettled == true;

    /// <summary>A download that was cut short ends in a message and the lobby, so it may take several tries.</summary>
    public void Enter(PROJECT project)
    {
        for (int tries = 0; !IsInIdleMachine || Play!.Scene.Definition.Project != project; tries++)
        {
            Assert.True(tries < 5, $"{project} cannot be entered.");
            ReturnToLobby();
            Stage.ClickBanner(project);
            Persist(() => IsInIdleMachine || IsInFreeLobby, "BUTTON/OK");
        }
    }

    /// <summary>Compares the balances if the machine is idle; false once the machine has been left.</summary>
    public bool CheckMachine()
    {
        if (IsInIdleMachine)
            Assert.Equal(Stage.Player.Gold, Play!.Bar.ShownCredits);
        return !Stage.Lobby.IsSceneState(SCENESTATE.LOBBY);
    }

    public void ComeToRest()
    {
        Persist(() => IsInFreeLobby || IsInIdleMachine, "Close", "BUTTON/Cancel", "BUTTON/OK");
        CheckMachine();
    }

    public void ReturnToLobby()
    {
        ComeToRest();
        if (!IsInFreeLobby)
            Persist(() => IsInFreeLobby, "Close", "BUTTON/OK");

        var (player, bar) = (Stage.Player, Stage.Lobby.topLayer);
        Assert.Equal((player.Gold, player.Jewels), (Stage.Member.Gold, Stage.Member.Jewel));
        Stage.RunUntil(() => (bar.tCredits.Text, bar.tJewel.Text) == ($"{player.Gold:N0}", $"{player.Jewels:N0}"));
    }

    public void Dispose() => Stage.Dispose();

    /// <summary>
    /// Presses the first of the buttons that is offered, else a machine's prompt, else the back key, until the goal is reached.
    /// </summary>
    private void Persist(Func<bool> goal, params string[] buttons)
    {
        string[] waysOn = ["BUTTON/Retry", "LOBBY/Continue", .. buttons, "AutoStop"];
        var end = Stage.Clock.GetUtcNow() + Patience;
        Stage.RunUntil(() => goal() || Move(), timeoutSeconds: float.MaxValue);

        bool Move()
        {
            Assert.True(Stage.Clock.GetUtcNow() < end, $"The game has not come to rest: {string.Join(" | ", Stage.VisibleTexts)}");
            if (Monkey.DeclineToQuit())
                return false;

            if (Array.Find(waysOn, Stage.CanClick) is { } button)
                Stage.Click(button);
            else if (Play?.PressAnyPrompt() != true)
                Stage.Press(Key.Escape);
            Stage.Step(10);
            return false;
        }
    }
}
