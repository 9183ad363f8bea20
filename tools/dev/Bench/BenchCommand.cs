using System.CommandLine;
using Tovrel.Machines;

namespace Tovrel.Dev.Bench;

/// <summary>One measured figure beside the budget it should keep.</summary>
internal sealed record Figure(string What, string Measured, string Budget = "")
{
    /// <summary>The frames behind the figure, which the table sets beside the busy frame of the same run.</summary>
    public FrameCosts? Frames { get; init; }

    /// <summary>The busy frame itself, the measure of the others.</summary>
    public bool IsBusyFrame { get; init; }
}

/// <summary>A group of figures in the table of <c>./dev bench</c>. Every implementation in this assembly is run.</summary>
internal interface IBenchmark
{
    string Name { get; }

    /// <summary>Its frames are set beside the busy frame, which is then measured in the same run even when not asked for.</summary>
    bool NeedsBusyFrame => false;

    IEnumerable<Figure> Run();
}

internal sealed class BenchCommand : IDevCommand
{
    public Command Build()
    {
        var only = new Argument<string?>("name") { Description = "Run only the benchmarks whose name begins with this.", Arity = ArgumentArity.ZeroOrOne };
        var players = new Option<int>("--players")
        {
            Description = "How many players the backend's boards list.", DefaultValueFactory = _ => BackendBenchmark.DefaultPlayers,
        };
        var command = new Command("bench", "Measure frames, start-up, memory and the backend.") { only, players };
        command.SetAction(result => Run(result.GetValue(only) ?? "", result.GetValue(players)));
        return command;
    }

    private static int Run(string prefix, int players)
    {
        // Memory goes first, while the process holds nothing of the others.
        var all = Discover.Instances<IBenchmark>().OrderBy(benchmark => benchmark is not MemoryBenchmark)
            .Select(benchmark => benchmark is BackendBenchmark ? new BackendBenchmark(players) : benchmark)
            .Concat(MachineList.All.Select(machine => new MachineBenchmark(machine)));
        var chosen = all.Where(benchmark => benchmark.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark begins with \"{prefix}\".");
            return 1;
        }

        // The machine is shared and its load comes and goes, so a frame says most beside the busy frame of the same run.
        if (chosen.Any(benchmark => benchmark.NeedsBusyFrame) && !chosen.Any(benchmark => benchmark is FrameBenchmark))
            chosen.Insert(chosen.FindIndex(benchmark => benchmark is not MemoryBenchmark) is var at and >= 0 ? at : 0, new FrameBenchmark());

        Console.WriteLine($"{"benchmark",-10} {"figure",-48} {"measured",-30} {"x busy frame",-22} budget");
        FrameCosts? busy = null;
        foreach (var benchmark in chosen)
        {
            foreach (var figure in benchmark.Run())
            {
                if (figure.IsBusyFrame)
                    busy = figure.Frames;
                Console.WriteLine($"{benchmark.Name,-10} {figure.What,-48} {figure.Measured,-30} {Ratio(figure, busy),-22} {figure.Budget}");
            }
        }

        return 0;
    }

    private static string Ratio(Figure figure, FrameCosts? busy) => figure is { Frames: { } frames, IsBusyFrame: false } && busy != null
        ? $"{frames.Median / busy.Median:F2} (99 %: {frames.Percentile99 / busy.Percentile99:F2})"
        : "";
}
