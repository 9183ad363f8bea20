/*
 * Keeps the player's notification choice, the platform's registration switch and the current push
 * token together, and forwards analytics events to the platform. Awake registers the component as
 * the shared instance, and Start then listens for tokens and checks the platform. The static
 * LogEvent methods go through that instance and do nothing while there is none.
 */
using System.Globalization;

namespace Tovrel.Requests;

/// <summary>The lobby's one way to push messaging and analytics.</summary>
public sealed class CloudServices : Component
{
    private const string NoToken = "Null";

    private readonly ICloudPlatform platform = App.Single<ICloudPlatform>() ?? new LocalCloud();

    public static CloudServices? Instance => App.Single<CloudServices>();

    /// <summary>The push token. It is never logged.</summary>
    public string heraldToken { get; private set; } = NoToken;

    public static void LogEvent(string name, string parameter, object value) => LogEvent(name, (parameter, value));

    public static void LogEvent(string name, params IReadOnlyList<(string Name, object Value)> parameters) =>
        Instance?.platform.LogEvent(name, parameters);

    /// <summary>Switches event notifications and stores the choice.</summary>
    public void SetMessagingEnable(bool value)
    {
        if (value != Setting.EventNotification)
        {
            if (!value)
                Run(DeleteToken());
            platform.TokenRegistration = value;
        }
        else if (platform.TokenRegistration != value)
        {
            Log.Warning($"Push registration was not {(value ? "on" : "off")} as the player chose.");
            platform.TokenRegistration = value;
        }

        Setting.EventNotification = value;
    }

    public void SetAnalytics(bool value)
    {
        platform.SetAnalytics(value, value ? KData.Member.UserNo.ToString(CultureInfo.InvariantCulture) : null);
        // Collection is switched on first, since a platform such as LocalCloud drops events while
        // it is off.
        if (value)
            LogEvent("Login");
    }

    protected override void Awake()
    {
        // The first component to wake stays the shared one; a later one does not replace it.
        if (Instance == null)
            App.SetSingle(this);
    }

    protected override async void Start()
    {
        // Subscribed before CheckDependencies, because LocalCloud raises TokenReceived inside that
        // call and a later handler would miss the token.
        platform.TokenReceived += token => heraldToken = token;
        platform.MessageReceived += sender => Log.Info($"Push message from {sender}");
        if (await platform.CheckDependencies() is { } lack)
            Log.Error($"Push and analytics are not available: {lack}");
    }

    private IEnumerator DeleteToken()
    {
        yield return platform.DeleteToken();
        heraldToken = NoToken;
    }
}
