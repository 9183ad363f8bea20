namespace Tovrel.Requests;

/// <summary>Push messaging and analytics, as the game uses them. Events are raised on the frame loop.</summary>
public interface ICloudPlatform
{
    event Action<string>? TokenReceived;

    /// <summary>Raised with the message's sender.</summary>
    event Action<string>? MessageReceived;

    /// <summary>While this is on, the service registers a token by itself.</summary>
    bool TokenRegistration { get; set; }

    /// <summary>Ends with null when the platform is ready, else with what it lacks.</summary>
    Task<string?> CheckDependencies();

    Task DeleteToken();

    void SetAnalytics(bool collect, string? userId);

    void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters);
}
