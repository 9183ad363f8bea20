namespace Tovrel.Engine;

/// <summary>What the host hands to an application.</summary>
public sealed record AppOptions
{
    /// <summary>Where preferences, caches and reports are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of built-in resources.</summary>
    public string ResourceFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content", "resources");

    /// <summary>The calendar clock. Frame time is handed to <see cref="App.Step"/> instead.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every draw repeatable when set.</summary>
    public int? Seed { get; init; }

    public Action<LogLevel, string> Log { get; init; } = (_, _) => { };
}
