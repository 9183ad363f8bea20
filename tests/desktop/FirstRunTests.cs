/*
 * Plays the real program on a virtual display, guided by a rehearsal. Rehearse goes through the
 * same clicks on an in-process stage and records a Sight, a place and mean colour, for each
 * button; Walk then waits for each Sight on the display and clicks it. Once the game has closed,
 * the tests open its data folder with a backend of their own and check the ledger. Other tests
 * cover a data folder already in use and play against another server.
 */
using System.Diagnostics;
using System.Numerics;
using Tovrel.Backend;

namespace Tovrel.Desktop.Tests;

/// <summary>The whole program in its real window, with the backend inside it.</summary>
public sealed class FirstRunTests : IDisposable
{
    private const double Patience = 90;

    /// <summary>
    /// The clicks in order, from the first screen to the machine S1 and the prompt after it.
    /// Rehearse appends Spin and the OK of the leave prompt, so road[^2] is the spin button and
    /// road[^1] that OK.
    /// </summary>
    private static readonly string[] Buttons =
        ["LOBBY/Start", "Anonymous", "TERMS/All", "TERMS/Accept", "Nickname", "BUTTON/OK", "BUTTON/OK", "S1", "BUTTON/OK"];

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tovrel-first-run-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public async Task AGuestReachesASettledSpinAndReturnsToTheLobby()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");

        using var display = new VirtualDisplay();
        var (road, game) = StartOnTheRoad(display);
        // Leaves out the last sight, so the walk ends by clicking Spin once.
        Walk(display, road[..^1]);

        // The back key counts only once the turn is over.
        var leave = road[^1];
        // Escape is pressed again after each look that does not find the prompt.
        Until(() => display.WaitFor(leave.IsOn, 3), () => display.Press("Escape"), "the prompt to leave");
        Thread.Sleep(600);
        display.Click(leave.Box.MidX, leave.Box.MidY);
        display.Click(0, 719);
        Assert.True(display.WaitFor(road.Single(sight => sight.Name == "S1").IsOn, Patience), "The lobby did not come back.");
        display.Close(game);
        // The game must be gone before the backend below opens the folder, since a folder in use
        // is refused.
        await game.WaitForExitAsync(TestContext.Current.CancellationToken);

        await using var records = await BackendHost.StartAsync(new BackendOptions { DataFolder = data.FullName });
        var player = Assert.Single(records.Office.Players());
        Assert.Equal("Ada", player.Nickname);
        // The scenario forces a losing board, so the gold is the opening 200,000 less the one bet.
        // Single also fails if a second spin was settled.
        Assert.Equal(200_000 - Assert.Single(records.Office.Ledger(player.UserNo), entry => entry.Bet > 0).Bet, player.Gold);
    }

    [Fact]
    public async Task MinimisedTheGameSettlesNoSpinAndRestoredItsAutoPlayGoesOn()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        using var display = new VirtualDisplay(1920, 1080, windowManager: true);
        var (road, game) = StartOnTheRoad(display);
        var origin = display.WindowOrigin();
        // The rehearsal measures on a bare 1280 x 720 screen, but a window manager may place the
        // window elsewhere, so the sights move by the window's origin.
        road = [.. road.Select(sight => sight.In(origin))];
        // Stops short of Spin, which has to be held here and not clicked.
        Walk(display, road[..^2], origin);

        // Held, the spin button starts endless auto play once the machine is ready for it.
        var spin = road[^2];
        Assert.True(display.WaitFor(spin.IsOn, Patience), "The machine never came up.");
        // The hold is repeated only while no spin is logged; a further press once auto play runs
        // could interfere with it. PointInWindow takes window coordinates, so the origin comes off
        // again.
        Until(() => Spins() >= 2, () =>
        {
            if (Spins() == 0)
                display.PointInWindow(spin.Box.MidX - origin.X, spin.Box.MidY - origin.Y, "mousedown", "1", "sleep", "1", "mouseup", "1");
        }, "auto play");
        display.MinimiseWindow();
        // This time is taken after the window goes and the next one before it returns, so the span
        // between them lies inside the real absence.
        long minimised = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Thread.Sleep(TimeSpan.FromSeconds(10));
        long restored = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        display.RestoreWindow();
        int before = Spins();
        Until(() => Spins() >= before + 2, () => { }, "auto play after the window came back");
        display.Close(game);
        await game.WaitForExitAsync(TestContext.Current.CancellationToken);

        // The turn under way may end in the second that the window went; nothing is settled after it until the window is back.
        await using var records = await BackendHost.StartAsync(new BackendOptions { DataFolder = data.FullName });
        var spins = records.Office.Ledger(Assert.Single(records.Office.Players()).UserNo).Where(entry => entry.Bet > 0).ToList();
        // Times are whole seconds. With minimised at 100 and restored at 110, a spin at 101 is let
        // pass, one from 102 to 109 fails the test, and one at 110 counts as after the return.
        Assert.DoesNotContain(spins, entry => entry.Time >= minimised + 2 && entry.Time < restored);
        Assert.Contains(spins, entry => entry.Time >= restored);

        int Spins()
        {
            string path = Path.Combine(data.FullName, LogFile.FileName);
            // The game still has the log open for writing, so the reader must share both reading
            // and writing.
            using var log = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return log.ReadToEnd().Split('\n').Count(line => line.Contains("/sc/s01n: "));
        }
    }

    [Fact]
    public async Task ASecondGameOnTheSameFolderSaysWhyItCannotStartAndLeavesTheLogAlone()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        var cancel = TestContext.Current.CancellationToken;
        // This backend and the log below stand in for a first game that holds the folder.
        await using var first = await BackendHost.StartAsync(new BackendOptions { DataFolder = data.FullName });
        using var log = new LogFile(data.FullName);
        using var display = new VirtualDisplay();
        var second = display.StartGame("--data", data.FullName);

        string? said;
        // Skips lines that do not name the folder. At the end of the stream said is null, which
        // also ends the loop, and the assertion after it then fails.
        do
            said = await second.StandardError.ReadLineAsync(cancel).AsTask().WaitAsync(TimeSpan.FromSeconds(Patience), cancel);
        while (said?.Contains(data.FullName) == false);
        Assert.NotNull(said);
        display.FocusWindow();

        // Its OK quits, so Space, which may be meant for the reels, does not press it.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 5; Thread.Sleep(300))
            display.Press("space");
        Assert.False(second.HasExited, "Space quit the game.");
        Until(() => second.HasExited, () => display.Press("Return"), "the game to quit on OK");
        Assert.Equal(1, second.ExitCode);
        // Opening a log moves the previous one aside under another name, so a second .log file
        // would show that the refused game had touched it.
        Assert.Equal(LogFile.FileName, Assert.Single(data.GetFiles("*.log")).Name);
    }

    [Fact]
    public async Task AnotherServerIsPlayedFromAFolderOfItsOwn()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        await using var other = await BackendHost.StartAsync(new BackendOptions { DataFolder = data.CreateSubdirectory("other").FullName });
        var home = data.CreateSubdirectory("home");
        using var display = new VirtualDisplay();
        display.StartGame("--data", home.FullName, "--server", other.Address.AbsoluteUri).BeginErrorReadLine();

        Until(() => home.EnumerateFiles("logo", SearchOption.AllDirectories).Any(), () => { }, "the other server's packages");
        // With another server the folder holds nothing but "servers" at its top: no log and no
        // records of a local backend.
        Assert.Equal("servers", Assert.Single(home.GetFileSystemInfos()).Name);
    }

    /// <summary>Walks the road on a stage, to learn where each button lies and what it looks like when its turn has come.</summary>
    /// <summary>Starts the game on that display along the road that a rehearsal without one has shown.</summary>
    private (List<Sight> Road, Process Game) StartOnTheRoad(VirtualDisplay display)
    {
        // A losing board and no attendance card keep the road the same every time.
        string scenario = Path.Combine(data.FullName, "scenario.txt");
        // The rehearsal comes first because it also writes the scenario file that the game is
        // started with.
        var road = Rehearse(scenario);
        File.WriteAllText(Path.Combine(data.FullName, "preferences.json"), $$"""{"LastLoginCheckDay": "{{DateTime.Now.Day}}"}""");
        var game = display.StartGame("--data", data.FullName, "--scenario", scenario);
        // Standard error has to be drained, or a full pipe could block the game.
        game.BeginErrorReadLine();
        return (road, game);
    }

    /// <summary>
    /// Whatever is done here must match Walk step for step, since a different click or name could
    /// change the colours that Walk waits for. The stage has developer controls because a scenario
    /// switches them on in the real game too.
    /// </summary>
    private static List<Sight> Rehearse(string scenarioFile)
    {
        var road = new List<Sight>();
        using var stage = new GameStage(developer: true) { FrameSeconds = 0.1f };
        stage.Do(() => Lobby.LobbyManager.LastLoginCheckDay = stage.Clock.GetLocalNow().Day);
        foreach (string name in Buttons)
        {
            // The sight is taken before the click, while the button still shows.
            road.Add(Sight.Of(stage, name));
            stage.Click(name);
            if (name == "Nickname")
                stage.Type("Ada");
            // The stage has its origin in the centre, so this is screen point (0, 719), the corner
            // that Walk clicks. It takes the pointer off the button before the next sight is
            // measured.
            stage.Click(new Vector2(-640, 359));
            stage.Run(2);
        }

        var s1 = stage.WaitForMachine();
        road.Add(Sight.Of(stage, "Spin"));
        // Stops count from 0 in the machine and from 1 in the file, so stop 0 is written as 1.
        File.WriteAllText(scenarioFile, $"n92,{string.Join(',', s1.Force(board => !board.matchResult.Any).Select(stop => stop + 1))}");
        s1.Play();
        // Brings up the prompt to leave, whose OK is the last sight.
        stage.Press(Key.Escape);
        road.Add(Sight.Of(stage, "BUTTON/OK"));
        return road;
    }

    /// <summary>Clicks its way along the road, each button once it has come up, and then the window's bottom left corner.</summary>
    private static void Walk(VirtualDisplay display, IEnumerable<Sight> road, SKPointI origin = default)
    {
        foreach (var sight in road)
        {
            Assert.True(display.WaitFor(sight.IsOn, Patience), $"\"{sight.Name}\" never came up.");
            // A matching colour does not prove that the button takes clicks yet, so it gets a
            // moment to settle.
            Thread.Sleep(600);
            display.FocusWindow();
            display.Click(sight.Box.MidX, sight.Box.MidY);
            if (sight.Name == "Nickname")
                display.Type("Ada");
            display.Click(origin.X, origin.Y + 719);
        }
    }

    /// <summary>
    /// Tests the condition first, then nudges and waits 300 ms between rounds. A nudge can run many
    /// times and must bear repetition. The time limit is checked between rounds, so a slow
    /// condition can overrun it.
    /// </summary>
    private static void Until(Func<bool> condition, Action nudge, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(300))
        {
            Assert.True(watch.Elapsed.TotalSeconds < Patience, $"Waited in vain for {what}.");
            nudge();
        }
    }
}
