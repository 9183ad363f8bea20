/*
 * Starts the game as a process of its own and checks what a player would notice: the window and
 * its names, the exit code, the log files and the messages when it cannot start. One test stays in
 * process and reads the parsed options directly. Each test has a temporary data folder, deleted
 * afterwards.
 */
using System.Diagnostics;

namespace Tovrel.Desktop.Tests;

/// <summary>The game as a player starts it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tovrel-program-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void ItDrawsAndFollowsItsWindowWithNoSoundDeviceAndEndsCleanly()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        using var display = new VirtualDisplay(1680, 720);
        var game = display.StartGame("--data", data.FullName);

        // More than 20 colours along the middle row tell a picture from a blank window.
        Assert.True(display.WaitFor(screen => ColoursAlong(screen, 300, 1380) > 20), "Nothing was drawn.");
        Assert.True(display.HasWindowOfClass("Tovrel Slots"), "The window does not go by the game's name.");
        Assert.True(display.HasWindowOfInstance("tovrel"), "The window does not go by the program's name.");
        display.ResizeWindow(1680, 720);
        // Looks at the strip on the right, from 1500 to 1680, which shows a single colour until
        // the picture reaches it.
        Assert.True(display.WaitFor(screen => ColoursAlong(screen, 1500, 1680) > 1), "The picture did not grow with the window.");

        display.Close(game);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "The game did not end.");
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Error", game.StandardError.ReadToEnd());
        Assert.True(File.Exists(Path.Combine(data.FullName, LogFile.FileName)));
    }

    [Fact]
    public void EachStartKeepsThePreviousRunsLogBesideItsOwn()
    {
        // Each log is closed before the next opens. It takes three runs to show that a previous
        // log already there gives way to a newer one.
        foreach (string run in new[] { "first run", "second run", "third run" })
        {
            using var log = new LogFile(data.FullName);
            log.Write(LogLevel.Info, run);
        }

        string Read(string name) => File.ReadAllText(Path.Combine(data.FullName, name));
        Assert.Contains("third run", Read(LogFile.FileName));
        Assert.Contains("second run", Read("game.previous.log"));
        Assert.DoesNotContain("third run", Read("game.previous.log"));
    }

    /// <summary>
    /// Without (?s) a dot stops at the line end, so the first pattern allows one line and then
    /// nothing but white space. The others let the dot cross lines, from the offending argument to
    /// the usage text.
    /// </summary>
    [Theory]
    [InlineData("--dev", @"\ATovrel Slots needs a display.*\s*\z")]
    [InlineData("--jackpot", "(?s)--jackpot.*Usage:")]
    [InlineData("--server=ftp://host", "(?s)http://.*Usage:")]
    [InlineData("--scenario=absent.txt", "(?s)absent.txt.*Usage:")]
    public void ItSaysWhyItCannotStart(string argument, string said)
    {
        // Started without a display, so that --dev, a valid option, gets past the command line and
        // fails at the window.
        using var game = Process.Start(VirtualDisplay.Game(display: null, "--data", data.FullName, argument))!;
        // The two streams are joined with errors first, so a pattern may begin in one and end in
        // the other.
        Assert.Matches(said, game.StandardError.ReadToEnd() + game.StandardOutput.ReadToEnd());
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
    }

    [Fact]
    public void AScenarioSwitchesTheDeveloperControlsOn()
    {
        string file = Path.Combine(data.FullName, "forced.txt");
        File.WriteAllText(file, "");
        LaunchOptions? given = null;

        // The callback takes the place of the game and keeps the options it is given. If parsing
        // fails it is not called, given stays null and the comparison fails.
        CommandLine.Run(["--machine", "r11", "--scenario", file], options => (given = options).Dev ? 0 : 1);

        // The machine name comes back in capitals, and Dev is true although --dev was not passed.
        Assert.Equal(new LaunchOptions { Machine = "R11", ScenarioFile = file, Dev = true }, given);
    }

    /// <summary>
    /// The right edge toX is excluded, so 1680 is a valid end on a screen 1680 wide.
    /// </summary>
    private static int ColoursAlong(SKBitmap screen, int fromX, int toX) =>
        Enumerable.Range(fromX, toX - fromX).Select(x => screen.GetPixel(x, screen.Height / 2)).Distinct().Count();
}
