/*
 * Drives the window host from outside, through a virtual display that clicks, types and grabs the
 * screen as a user would, and checks what comes back as pixels, widget state or recorded sound.
 * The tests are skipped off Linux. Each makes a temporary data folder, opens a display and then a
 * host on it, and calls host.Frame itself, since input is taken in and pictures change only as
 * frames run. Waiting is therefore a loop of check and frame, with a limit of thirty seconds of
 * real time.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;

namespace Tovrel.Desktop.Tests;

public sealed class WindowTests
{
    [Fact]
    public void TheRealWindowTakesClicksAndKeysAndDrawsWhatTheyDid()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        var data = Directory.CreateTempSubdirectory("tovrel-window-");
        List<string> log = [];
        using var display = new VirtualDisplay(1920, 1080);
        // Declared after the display, so it is disposed first and the window is gone before the
        // display it stands on.
        using var host = new WindowHost(
            new AppOptions { DataFolder = data.FullName, Log = (_, line) => log.Add(line) },
            new WindowOptions { Width = 1920, Height = 1080, Sound = false, VirtualDisplay = display.Name });

        int clicks = 0;
        var root = host.App.Root;
        var lamp = root.Add(new Box(SKColors.Red) { Size = new(200), Dock = At.TopLeft });
        var button = root.Add(new Button { Size = new(40), Position = new(400, 200) });
        // Lime shows at exactly thirty clicks. A lost click leaves the lamp red, and a
        // thirty-first turns it red again.
        button.Clicked += () => lamp.Colour = ++clicks == 30 ? SKColors.Lime : SKColors.Red;
        var field = root.Add(new InputField { Size = new(600, 60) });
        Until(() => Shows(150, 150, SKColors.Red));

        // All thirty come between two frames.
        display.FocusWindow();
        // The canvas is 1280 x 720 with its origin in the middle, shown here at 1.5 pixels a unit.
        // The button at (400, 200) is thus at ((640 + 400) * 1.5, (360 + 200) * 1.5) = (1560,
        // 840).
        display.Click(1560, 840, times: 30);
        Until(() => Shows(150, 150, SKColors.Lime));

        display.Click(960, 540);
        Until(() => Input.Selected == field);
        display.Type("Lucky 77x");
        // BackSpace takes off the x, then the remaining "Lucky 77" is copied whole and pasted
        // behind itself, which gives it twice.
        display.Press("BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v");
        Until(() => field.Text == "Lucky 77Lucky 77");

        root.Add(new Blur { Tint = SKColors.Gray });
        // Lime under a half grey tint becomes (0, 128, 0). The lamp is 300 pixels wide, so colour
        // at 304 has been spread there by the blur.
        Until(() => Shows(150, 150, new(0, 128, 0)) && !Shows(304, 150, SKColors.Black));
        Assert.Empty(log);

        host.App.RequestClose();
        host.Run();
        data.Delete(recursive: true);

        bool Shows(int x, int y, SKColor colour)
        {
            using var screen = display.Grab();
            return screen.GetPixel(x, y) == colour;
        }

        void Until(Func<bool> done)
        {
            // The check comes before the frame, so a condition that already holds runs no frame.
            for (var watch = Stopwatch.StartNew(); !done(); host.Frame(1 / 60f))
                Assert.True(watch.Elapsed.TotalSeconds < 30, $"Stuck after {clicks} clicks, with \"{field.Text}\" typed.");
        }
    }

    [Fact]
    public void UnderAWindowManagerEachClickIsOneClickHoweverShortOrQuick()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        var data = Directory.CreateTempSubdirectory("tovrel-window-manager-");
        using var display = new VirtualDisplay(windowManager: true);
        using var host = new WindowHost(
            new AppOptions { DataFolder = data.FullName }, new WindowOptions { Sound = false, VirtualDisplay = display.Name });

        int clicks = 0;
        var toggle = host.App.Root.Add(new Toggle { Size = new(300), X = -320 });
        var button = host.App.Root.Add(new Button(() => clicks++) { Size = new(300), X = 320 });
        host.Frame(1 / 60f);
        display.FocusWindow();

        // A press and release with no time between them, as a tap often comes, a press held for a moment, and a double click, which is two.
        (string[] How, bool On)[] steps =
        [
            (["click", "1"], true),
            (["click", "1"], false),
            (["mousedown", "1", "sleep", "0.03", "mouseup", "1"], true),
            (["click", "--repeat", "2", "--delay", "150", "1"], true),
        ];
        // The toggle keeps its state from step to step: on, off, on, and then a double click flips
        // it twice and leaves it on. Taken as one click, the last would leave it off.
        foreach (var (how, on) in steps)
        {
            Work(toggle, how);
            Assert.Equal(on, toggle.IsOn);
        }

        Work(button, "click", "--repeat", "3", "--delay", "1", "1");
        Work(button, "mousedown", "1", "sleep", "0.03", "mouseup", "1");
        Assert.Equal(4, clicks);

        host.App.RequestClose();
        host.Run();
        data.Delete(recursive: true);

        // What the manager held back comes before the pointer's move away, so by the time the other widget lies under it all has come.
        void Work(Widget target, params string[] how)
        {
            At(target);
            // The target is already hovered, so this call runs no frame. The clicks are taken in
            // during the frames of the next call.
            At(target, how);
            At(target == toggle ? button : toggle);
        }

        void At(Widget target, params string[] how)
        {
            var centre = Screen.ToPixels(target.WorldPosition);
            display.PointInWindow((int)centre.X, (int)centre.Y, how);
            for (var watch = Stopwatch.StartNew(); !target.IsHovered; host.Frame(1 / 60f))
                Assert.True(watch.Elapsed.TotalSeconds < 30, "The pointer never came to the widget.");
        }
    }

    [Fact]
    public void WhatPlaysReachesTheSoundDevice()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        var data = Directory.CreateTempSubdirectory("tovrel-sound-");
        string recording = Path.Combine(data.FullName, "mix.raw");
        // The disk driver writes the mix to a file instead of a device. Both hints must be set
        // before the host opens its sound device.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        using (var display = new VirtualDisplay())
        using (var host = new WindowHost(new AppOptions { DataFolder = data.FullName }, new() { VirtualDisplay = display.Name }))
        {
            host.App.Root.Attach(new AudioSource { Clip = AudioClip.Load("sounds/anticipation"), Loop = true }).Play();
            for (var watch = Stopwatch.StartNew(); Peak() < 0.05f; host.Frame(1 / 60f))
                Assert.True(watch.Elapsed.TotalSeconds < 30, "The device got only silence.");
        }

        // Read again once the host is closed, so the whole recording is checked to stay within
        // full scale.
        Assert.InRange(Peak(), 0.05f, 1);
        data.Delete(recursive: true);

        // Takes the file as 32-bit float samples and returns the greatest distance from zero. An
        // empty file counts as silence, where Max alone would throw.
        float Peak() => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray().DefaultIfEmpty().Max(Math.Abs);
    }
}
