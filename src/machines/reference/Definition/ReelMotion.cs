namespace Tovrel.Machines;

/// <summary>How a reel starts, runs and lands. Rates are progress a second; distances are design units.</summary>
public sealed record ReelMotion
{
    public float SpinSpeed { get; init; } = 2200;

    public float AccelerationRate { get; init; } = 3;

    public Glide Landing { get; init; } = new(6, Ease.OutSine, 20);

    /// <summary>A hope reel shows its effect when this many symbols are left in its queue.</summary>
    public int HopeStartsAt { get; init; } = 23;

    /// <summary>
    /// When set, a hope reel takes its last <see cref="ReelQueueManager.ReelHopeAniSymbolCount"/> symbols at once and lands so.
    /// </summary>
    public Glide? HopeEnding { get; init; }

    /// <summary>The common motion with the slow hope ending.</summary>
    public static ReelMotion WithHopeEnding { get; } = new() { HopeEnding = new(0.6f, Ease.OutSine, 20) };

    /// <summary>The last stretch, which ends <paramref name="Overshoot"/> past the stop.</summary>
    public sealed record Glide(float Rate, Ease Ease, float Overshoot);
}
