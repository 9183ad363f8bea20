using Tovrel.Machines;

namespace Tovrel.Dev.Bench;

/// <summary>The benchmarks of <c>./dev bench</c> in the order in which they run, and the choice among them by name.</summary>
internal static class Benchmarks
{
    /// <summary>Memory goes first, while the process holds nothing of the others.</summary>
    public static IEnumerable<IBenchmark> All() =>
        Discover.Instances<IBenchmark>().OrderBy(benchmark => benchmark is not MemoryBenchmark)
            .Concat(MachineList.All.Select(machine => new MachineBenchmark(machine)));

    /// <summary>Every benchmark for an empty name, else the one of that name in any case: "r6" is R6 alone, without "r6-drum".</summary>
    public static List<IBenchmark> Named(IEnumerable<IBenchmark> all, string name) =>
        [.. all.Where(benchmark => name == "" || benchmark.Name.Equals(name, StringComparison.OrdinalIgnoreCase))];
}
