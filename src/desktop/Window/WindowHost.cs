using System.Diagnostics;

namespace Tovrel.Desktop;

/// <summary>Runs an application in the native window. Use it on one thread, and one at a time in a process.</summary>
public sealed class WindowHost : IDisposable
{
    private static readonly TimeSpan MinimisedPeriod = TimeSpan.FromMilliseconds(100);

    private readonly GameWindow window;
    private readonly WindowEvents events;
    private readonly SoundDevice? sound;
    private SKSizeI size;
    private bool minimised;

    /// <exception cref="LaunchException">There is no display, or it cannot draw.</exception>
    public WindowHost(AppOptions appOptions, WindowOptions options)
    {
        NativeHeap.ReturnLargeBlocks();
        App = new App(appOptions);
        foreach (string picture in options.FirstPictures)
            Pictures.Preload(picture);
        window = new GameWindow(options);
        App.Provide<IPlatform>(new DesktopPlatform(window));
        events = new WindowEvents(window, App);
        sound = options.Sound ? new SoundDevice(Mixer.Current) : null;
        FitScreen();
    }

    public App App { get; }

    /// <summary>Gives the window a picture file of the resources as its icon.</summary>
    public void SetIcon(string file) => window.SetIcon(Resources.ReadBytes(file));

    /// <summary>Runs frames at the display's pace until the application quits.</summary>
    public void Run()
    {
        long previous = Stopwatch.GetTimestamp();
        while (!App.HasQuit)
        {
            long start = Stopwatch.GetTimestamp();
            Frame((float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            previous = start;

            // Presenting waits for the display, except with a driver that cannot or a window that is out of sight.
            var period = minimised ? MinimisedPeriod : window.RefreshPeriod;
            var spare = period * 0.9 - Stopwatch.GetElapsedTime(start);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
    }

    /// <summary>
    /// Takes the window's events, steps the application and shows the result. A minimised window pauses the game and draws nothing,
    /// but its events are still taken, so that it can be restored or closed.
    /// </summary>
    public void Frame(float seconds)
    {
        App.MakeCurrent();
        events.Pump();
        minimised = window.IsMinimised;
        App.SetPaused(minimised);
        FitScreen();
        App.Step(seconds);
        if (minimised)
            return;

        Renderer.Draw(window.BeginFrame(size));
        window.Present();
    }

    public void Dispose()
    {
        sound?.Dispose();
        App.Dispose();
        window.Dispose();
    }

    private void FitScreen()
    {
        size = window.PixelSize;
        Screen.Resize(size.Width, size.Height);
    }
}
