namespace Tovrel.Staging;

public sealed record StageOptions
{
    /// <summary>Kept after the stage ends, for a second run to find. Without it the stage makes a folder and removes it.</summary>
    public string? DataFolder { get; init; }

    public string? ResourceFolder { get; init; }

    /// <summary>In pixels.</summary>
    public SKSizeI WindowSize { get; init; } = new(1280, 720);

    public int Seed { get; init; } = 1;

    /// <summary>The calendar clock, which the stage moves on with every frame. Share it with a backend to keep both in step.</summary>
    public SteppedClock Clock { get; init; } = new();

    public string SystemLanguage { get; init; } = "en-US";
}
