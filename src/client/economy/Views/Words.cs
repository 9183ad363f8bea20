namespace Tovrel.Economy;

internal static class Words
{
    /// <summary>A translation filled in, with its numbers grouped.</summary>
    public static string Of(string key, params object[] values) =>
        KData.GetTranslation(key, [.. values.Select(value => value is int or long ? $"{value:N0}" : value)]);

    public static string Fraction(long value, long goal) => $"{Math.Min(value, goal):N0} / {goal:N0}";

    /// <summary>Time left, rounded up: 4:59 or 12:04:59.</summary>
    public static string Clock(double seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Ceiling(Math.Max(0, seconds)));
        return left.TotalHours >= 1 ? $"{(int)left.TotalHours}:{left:mm\\:ss}" : $"{left:m\\:ss}";
    }
}
