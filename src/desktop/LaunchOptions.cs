namespace Tovrel.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tovrel Slots");

    /// <summary>The one machine to play offline, in upper case; null for the whole game.</summary>
    public string? Machine { get; init; }

    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>Another file server; null for the backend inside this process.</summary>
    public Uri? Server { get; init; }

    /// <summary>The developer panel and controls, with the backend in test mode.</summary>
    public bool Dev { get; init; }

    /// <summary>A file of forced-result lines.</summary>
    public string? ScenarioFile { get; init; }
}
