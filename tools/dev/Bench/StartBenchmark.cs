using System.Diagnostics;
using SkiaSharp;
using Tovrel.Staging;

namespace Tovrel.Dev.Bench;

/// <summary>From starting the game's process to the first picture on the display.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Starts = 5;

    public string Name => "start";

    public IEnumerable<Figure> Run()
    {
        double[] seconds = [.. Enumerable.Range(0, Starts).Select(_ => TimeOneStart()).Order()];
        yield return new($"first frame, median of {Starts} starts", $"{seconds[Starts / 2]:F2} s (worst {seconds[^1]:F2} s)", "1 s");
    }

    private static double TimeOneStart()
    {
        using var display = new VirtualDisplay();
        var watch = Stopwatch.StartNew();
        display.StartGame();
        return display.WaitFor(screen => screen.GetPixel(screen.Width / 2, screen.Height / 2) != SKColors.Black)
            ? watch.Elapsed.TotalSeconds
            : throw new TimeoutException("The game showed nothing.");
    }
}
