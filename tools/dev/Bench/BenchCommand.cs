using System.CommandLine;

namespace Tovrel.Dev.Bench;

/// <summary>One measured figure beside the budget it should keep.</summary>
internal sealed record Figure(string What, string Measured, string Budget = "")
{
    /// <summary>The frames behind the figure, which the table sets beside the busy frame measured around its benchmark.</summary>
    public FrameCosts? Frames { get; init; }
}

/// <summary>A group of figures in the table of <c>./dev bench</c>. Every implementation in this assembly is run.</summary>
internal interface IBenchmark
{
    string Name { get; }

    /// <summary>Its frames are set beside the busy frame, which is then measured just before it and just after.</summary>
    bool NeedsBusyFrame => false;

    IEnumerable<Figure> Run();
}

internal sealed class BenchCommand : IDevCommand
{
    public Command Build()
    {
        var only = new Argument<string?>("name") { Description = "Run only the benchmark of this name.", Arity = ArgumentArity.ZeroOrOne };
        var players = new Option<int>("--players")
        {
            Description = "How many players the backend's boards list.",
            DefaultValueFactory = _ => BackendBenchmark.DefaultPlayers,
        };
        var command = new Command("bench", "Measure frames, start-up, memory and the backend.") { only, players };
        command.SetAction(result => Run(result.GetValue(only) ?? "", result.GetValue(players)));
        return command;
    }

    private static int Run(string name, int players)
    {
        var all = Benchmarks.All().Select(benchmark => benchmark is BackendBenchmark ? new BackendBenchmark(players) : benchmark).ToList();
        var chosen = Benchmarks.Named(all, name);
        if (chosen.Count == 0)
        {
            string names = string.Join(", ", all.Select(benchmark => benchmark.Name));
            Console.Error.WriteLine($"No benchmark is called \"{name}\". There are: {names}.");
            return 1;
        }

        Console.WriteLine($"{"benchmark",-10} {"figure",-48} {"measured",-40} {"x busy frame",-34} budget");
        FrameCosts? before = null;
        foreach (var benchmark in chosen)
        {
            if (!benchmark.NeedsBusyFrame)
            {
                before = null;
                foreach (var figure in benchmark.Run())
                    Print(benchmark, figure, "");
                continue;
            }

            // The busy frame after one benchmark is the one before the next, when nothing else runs between them.
            before ??= BusyFrame.Measure();
            var figures = benchmark.Run().ToList();
            var after = BusyFrame.Measure();
            var busy = FrameCosts.Mean(before, after);
            Print(benchmark, new("busy frame, before and after it", $"{busy}"), "");
            foreach (var figure in figures)
                Print(benchmark, figure, figure.Frames?.Times(busy) ?? "");
            before = after;
        }

        return 0;
    }

    private static void Print(IBenchmark benchmark, Figure figure, string ratio) =>
        Console.WriteLine($"{benchmark.Name,-10} {figure.What,-48} {figure.Measured,-40} {ratio,-34} {figure.Budget}");
}
