using System.CommandLine;
using Tovrel.Machines;

namespace Tovrel.Dev.Bench;

/// <summary>One measured figure beside the budget it should keep.</summary>
internal sealed record Figure(string What, string Measured, string Budget = "");

/// <summary>A group of figures in the table of <c>./dev bench</c>. Every implementation in this assembly is run.</summary>
internal interface IBenchmark
{
    string Name { get; }

    IEnumerable<Figure> Run();
}

internal sealed class BenchCommand : IDevCommand
{
    public Command Build()
    {
        var only = new Argument<string?>("name") { Description = "Run only the benchmarks whose name begins with this.", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("bench", "Measure frames, start-up, memory and the backend.") { only };
        command.SetAction(result => Run(result.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(string prefix)
    {
        // Memory goes first, while the process holds nothing of the others.
        var all = Discover.Instances<IBenchmark>().OrderBy(benchmark => benchmark is not MemoryBenchmark)
            .Concat(MachineList.All.Select(machine => new MachineBenchmark(machine)));
        var chosen = all.Where(benchmark => benchmark.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark begins with \"{prefix}\".");
            return 1;
        }

        Console.WriteLine($"{"benchmark",-10} {"figure",-48} {"measured",-30} budget");
        foreach (var benchmark in chosen)
        {
            foreach (var figure in benchmark.Run())
                Console.WriteLine($"{benchmark.Name,-10} {figure.What,-48} {figure.Measured,-30} {figure.Budget}");
        }

        return 0;
    }
}
