namespace Tovrel.Backend.Players;

internal static class Levels
{
    /// <summary>The experience at which each of the 100 levels begins: 0, 1,000, 5,700, 15,600 and so on.</summary>
    public static IReadOnlyList<long> Thresholds { get; } =
        [.. Enumerable.Range(0, 100).Select(i => (long)Math.Round(10 * Math.Pow(i, 2.5)) * 100)];

    public static int Of(long exp) => Thresholds.Count(threshold => exp >= threshold);
}
