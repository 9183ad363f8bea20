namespace Tovrel.Machines;

/// <summary>How a hope reel sounds as it lands: on a symbol that it was watched for, and without one.</summary>
public sealed record StopSounds(SoundName Hit, SoundName Miss)
{
    public static StopSounds Common { get; } = new(SOUNDFX.REELSPIN_STOP_HOPEMATCH, SOUNDFX.SPIN_HOPE_END);

    /// <summary>A hope that fails lands like any other reel.</summary>
    public static StopSounds HitOnly { get; } = new(SOUNDFX.SPIN_HOPE_END, SOUNDFX.REELSPIN_STOP);
}
