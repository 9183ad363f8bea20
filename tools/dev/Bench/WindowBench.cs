using System.Diagnostics;
using Tovrel.Desktop;
using Tovrel.Engine;
using Tovrel.Staging;

namespace Tovrel.Dev.Bench;

/// <summary>
/// Milliseconds to step, draw and present a frame, and the bytes that the median frame allocates. <paramref name="Processor"/> is the
/// process's processor time a frame, on all its threads, the drawing ones among them: a load that takes the processor from the
/// process stretches the frame's time, not this.
/// </summary>
internal sealed record FrameCosts(double Median, double Percentile99, double Worst, long Bytes, double Processor)
{
    /// <summary>The mean of two measurements of the same frame.</summary>
    public static FrameCosts Mean(FrameCosts one, FrameCosts other) => new(
        (one.Median + other.Median) / 2,
        (one.Percentile99 + other.Percentile99) / 2,
        Math.Max(one.Worst, other.Worst),
        (one.Bytes + other.Bytes) / 2,
        (one.Processor + other.Processor) / 2);

    /// <summary>How many times the other frame this one takes: in time, in its 99th percentile, and in processor time.</summary>
    public string Times(FrameCosts other) =>
        $"{Median / other.Median:F2} (99 %: {Percentile99 / other.Percentile99:F2}), cpu {Processor / other.Processor:F2}";

    public override string ToString() => $"{Median:F2} ms (99 %: {Percentile99:F1} ms), cpu {Processor:F2} ms";
}

/// <summary>
/// Times any scene in the real window under software GL, with no wait for the display. It opens on a display of its own, so that the
/// figures do not depend on the desktop and its graphics card.
/// </summary>
internal sealed class WindowBench : IDisposable
{
    private const float FrameSeconds = 1 / 60f;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tovrel-bench-");
    private readonly VirtualDisplay display;

    public WindowBench(int width = 1280, int height = 720)
    {
        display = new VirtualDisplay(width, height);
        Host = new WindowHost(
            new AppOptions { DataFolder = data.FullName, Seed = 1, Log = Report },
            new WindowOptions { Width = width, Height = height, VSync = false, Sound = false, VirtualDisplay = display.Name });
    }

    public WindowHost Host { get; }

    /// <summary>Runs frames of a sixtieth of a second each, and measures those after the warm-up.</summary>
    public FrameCosts Measure(int frames = 600, int warmUp = 240)
    {
        for (int i = 0; i < warmUp; i++)
            Host.Frame(FrameSeconds);

        var times = new double[frames];
        var bytes = new long[frames];
        var processor = Environment.CpuUsage.TotalTime;
        for (int i = 0; i < frames; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Host.Frame(FrameSeconds);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        processor = Environment.CpuUsage.TotalTime - processor;
        Array.Sort(times);
        Array.Sort(bytes);
        return new(times[frames / 2], times[frames * 99 / 100], times[^1], bytes[frames / 2], processor.TotalMilliseconds / frames);
    }

    public void Dispose()
    {
        Host.Dispose();
        display.Dispose();
        data.Delete(recursive: true);
    }

    private static void Report(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            Console.Error.WriteLine(text);
    }
}
