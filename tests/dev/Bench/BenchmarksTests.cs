/*
 * Checks that a benchmark is chosen by its whole name in either case, and that an empty name
 * chooses the full list.
 */
using Tovrel.Dev.Bench;

namespace Tovrel.Dev.Tests.Bench;

public class BenchmarksTests
{
    /// <summary>
    /// "s" finds nothing although "s1" exists, and "r6" does not bring "r6-drum" along.
    /// </summary>
    [Theory]
    [InlineData("r6", "r6")]
    [InlineData("R6-Drum", "r6-drum")]
    [InlineData("s", "")]
    [InlineData("r6-", "")]
    public void A_name_chooses_the_benchmark_of_that_whole_name(string name, string chosen) =>
        Assert.Equal(chosen, string.Join(' ', Benchmarks.Named(Benchmarks.All(), name).Select(benchmark => benchmark.Name)));

    [Fact]
    public void No_name_chooses_every_benchmark_once_with_memory_first()
    {
        var all = Benchmarks.Named(Benchmarks.All(), "");

        Assert.Equal("memory", all[0].Name);
        Assert.Equal(all.Count, all.Select(benchmark => benchmark.Name).Distinct().Count());
        Assert.Contains(all, benchmark => benchmark.Name == "s1");
    }
}
