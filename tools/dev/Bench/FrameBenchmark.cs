using Tovrel.Engine;

namespace Tovrel.Dev.Bench;

internal sealed class FrameBenchmark : IBenchmark
{
    public string Name => "frame";

    public IEnumerable<Figure> Run()
    {
        using var bench = new WindowBench();
        var bare = bench.Measure();
        App.Current.Root.Add(new BusyScene());
        var busy = bench.Measure();
        return
        [
            new("bare frame, 1280 x 720, software GL", $"{bare}"),
            new("busy frame", $"{busy}", "6 ms"),
            new("allocated by a steady busy frame", $"{busy.Bytes} bytes", "1 KB"),
        ];
    }
}
