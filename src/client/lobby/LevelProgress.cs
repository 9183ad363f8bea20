namespace Tovrel.Lobby;

/// <summary>A level, and how much of the way to the next has been gone. At the last level the progress is all the experience.</summary>
public readonly record struct LevelProgress(int Level, long Progress, long Span)
{
    public float Fill => Math.Min(1, (float)Progress / Span);

    public string Text => $"{Util.ParsePoint(Progress)}/{Util.ParsePoint(Span)}";

    /// <param name="thresholds">The experience at which each level begins, rising from 0.</param>
    public static LevelProgress Of(long exp, IReadOnlyList<long> thresholds)
    {
        int level = Math.Max(1, thresholds.Count(threshold => exp >= threshold));
        return level == thresholds.Count
            ? new(level, exp, thresholds[^1])
            : new(level, exp - thresholds[level - 1], thresholds[level] - thresholds[level - 1]);
    }
}
