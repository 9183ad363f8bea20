using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace Tovrel.Staging;

/// <summary>A private X display for the real window, with a pointer and a keyboard to work it. Points are pixels of that display.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tovrel-display-");
    private readonly List<Process> programs = [];
    private readonly Process server;
    private readonly Process? windowManager;

    /// <param name="windowManager">
    /// Frames the windows and raises one on a click, as most desktops do; the manager takes each press first and then hands it on.
    /// </param>
    public VirtualDisplay(int width = 1280, int height = 720, bool windowManager = false)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.FullName, "-nocursor", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
        if (windowManager)
            this.windowManager = StartWindowManager();
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>
    /// How to start the game that lies beside this program, silent, on a display or on none. Its output is redirected. It is the program
    /// itself, as a player starts it, where the build made one, and otherwise its dll under dotnet.
    /// </summary>
    public static ProcessStartInfo Game(string? display, params string[] arguments)
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        string program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "tovrel.exe" : "tovrel");
        var start = File.Exists(program)
            ? new ProcessStartInfo(program, arguments)
            : new ProcessStartInfo(host ?? "dotnet", [Path.Combine(AppContext.BaseDirectory, "tovrel.dll"), .. arguments]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "none";

        // The program looks for a runtime where dotnet keeps it; the one that runs the tests is the one to use.
        if (host != null)
            start.Environment["DOTNET_ROOT"] = Path.GetDirectoryName(host);
        return start;
    }

    /// <summary>Starts the game here. It ends with the display, and so does its data folder unless one is given.</summary>
    public Process StartGame(params string[] arguments)
    {
        string[] data = arguments.Contains("--data") ? [] : ["--data", Path.Combine(folder.FullName, "data")];
        programs.Add(Process.Start(Game(Name, [.. data, .. arguments]))!);
        return programs[^1];
    }

    public void Click(int x, int y, int times = 1) =>
        Send("mousemove", $"{x}", $"{y}", "click", "--repeat", $"{times}", "--delay", "1", "1");

    /// <summary>
    /// Moves the pointer to a point of the game's window, counted in pixels from its top left corner, then runs the further commands of
    /// xdotool there, such as "click", "1" or "mousedown", "1", "sleep", "0.05", "mouseup", "1".
    /// </summary>
    public void PointInWindow(int x, int y, params string[] then) =>
        Send(["search", "--sync", "--name", "Tovrel Slots", "mousemove", "--window", "%1", $"{x}", $"{y}", .. then]);

    public void Type(string text) => Send("type", "--", text);

    /// <summary>Presses keys by their X names, such as "Escape" or "ctrl+a".</summary>
    public void Press(params string[] keys) => Send(["key", .. keys]);

    /// <summary>Whether a window of that class is shown, as a taskbar would find it.</summary>
    public bool HasWindowOfClass(string name) => HasWindow("--class", name);

    /// <summary>Whether a window of that instance name, the first part of its class hint, is shown.</summary>
    public bool HasWindowOfInstance(string name) => HasWindow("--classname", name);

    private bool HasWindow(string field, string name) => Ask("search", "--onlyvisible", field, $"^{name}$").Trim() != "";

    private string Ask(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
        })!;
        string said = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return said;
    }

    /// <summary>Gives the game's window the keyboard, as a window manager would.</summary>
    public void FocusWindow() => Send("search", "--sync", "--name", "Tovrel Slots", "windowfocus");

    public void ResizeWindow(int width, int height) =>
        Send("search", "--sync", "--name", "Tovrel Slots", "windowmove", "0", "0", "windowsize", $"{width}", $"{height}");

    /// <summary>Where the game's window shows its top left corner on the display, frame or none.</summary>
    public SKPointI WindowOrigin()
    {
        Send("search", "--sync", "--onlyvisible", "--name", "Tovrel Slots", "mousemove", "--window", "%1", "0", "0");
        var place = Ask("getmouselocation", "--shell").Split('\n').Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return new(place["X"], place["Y"]);
    }

    /// <summary>Asks the window manager to minimise the game's window, as its title bar's button does.</summary>
    public void MinimiseWindow() => Send("search", "--sync", "--name", "Tovrel Slots", "windowminimize", "--sync");

    /// <summary>Brings the minimised window back, as a click on it in a taskbar does.</summary>
    public void RestoreWindow() => Send("search", "--name", "Tovrel Slots", "windowactivate", "--sync");

    /// <summary>Asks a program to end in good order.</summary>
    public void Close(Process program) => Run("sh", "-c", $"kill -TERM {program.Id}");

    /// <summary>What the display shows now.</summary>
    public SKBitmap Grab()
    {
        // The server keeps its screen in this file: a big-endian header, a table of 12-byte colours, then the pixels.
        byte[] dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        var bitmap = new SKBitmap(Field(4), Field(5), SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        dump.AsSpan(Field(0) + Field(19) * 12, pixels.Length).CopyTo(pixels);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
        return bitmap;
    }

    /// <summary>Looks at the display until it shows what is wanted; false when the time runs out first.</summary>
    public bool WaitFor(Func<SKBitmap, bool> shown, double seconds = 30)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; Thread.Sleep(10))
        {
            using var screen = Grab();
            if (shown(screen))
                return true;
        }

        return false;
    }

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program.Kill();
            program.WaitForExit();
            program.Dispose();
        }

        if (windowManager != null)
        {
            windowManager.Kill();
            windowManager.WaitForExit();
            windowManager.Dispose();
        }

        // Asked rather than killed, the server takes its socket and lock file with it.
        Close(server);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>Starts the manager with its own settings, not the user's, and waits until it manages the screen.</summary>
    private Process StartWindowManager()
    {
        string ready = Path.Combine(folder.FullName, "managing");
        var start = new ProcessStartInfo("openbox", ["--startup", $"touch {ready}"]) { RedirectStandardError = true };
        (start.Environment["DISPLAY"], start.Environment["XDG_CONFIG_HOME"], start.Environment["XDG_CACHE_HOME"]) =
            (Name, folder.FullName, folder.FullName);
        var manager = Process.Start(start)!;
        manager.BeginErrorReadLine();
        for (var watch = Stopwatch.StartNew(); !File.Exists(ready); Thread.Sleep(10))
        {
            if (manager.HasExited || watch.Elapsed.TotalSeconds > 30)
                throw new InvalidOperationException("The window manager did not start.");
        }

        return manager;
    }

    private void Send(params string[] arguments) => Run("xdotool", arguments);

    private void Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { Environment = { ["DISPLAY"] = Name } })!;
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
        else if (process.ExitCode == 0)
            return;

        throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed.");
    }
}
