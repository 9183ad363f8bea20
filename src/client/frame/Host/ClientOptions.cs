namespace Tovrel.Frame;

/// <summary>What the program tells the client, from its command line and its settings file.</summary>
public sealed record ClientOptions
{
    public static ClientOptions Current => App.Single<ClientOptions>() ?? App.Current.Provide(new ClientOptions());

    /// <summary>Shows the developer panel and controls, and lets machines play forced results.</summary>
    public bool Developer { get; init; }

    /// <summary>Forced-result lines to play instead of the machine's own.</summary>
    public string? ScenarioText { get; init; }

    /// <summary>The address of the file server and the authentication service. An embedded backend may still be starting.</summary>
    public Task<Uri> FileServer { get; init; } = Task.FromResult(new Uri("http://127.0.0.1"));

    /// <summary>Whether <see cref="FileServer"/> is the one that players use, as the embedded backend is.</summary>
    public bool IsLiveServer { get; init; } = true;

    /// <summary>A value of the settings file by its path, such as "Purchase:DigestSuffix"; null when it is not set.</summary>
    public Func<string, string?> Setting { get; init; } = _ => null;
}
