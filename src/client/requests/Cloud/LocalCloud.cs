/*
 * Plays the push and analytics platform with Preferences and the log alone. Switching registration
 * and checking dependencies both lead to Register, which makes a token if there is none and raises
 * TokenReceived. The analytics choice lives in plain fields, so events are dropped until
 * SetAnalytics turns collection on.
 */
namespace Tovrel.Requests;

/// <summary>Stands in for push messaging and analytics. Nothing leaves this computer: what would be sent goes to the log.</summary>
public sealed class LocalCloud : ICloudPlatform
{
    private const string RegistrationKey = "PushRegistration";
    private const string TokenKey = "PushToken";

    private bool collecting;
    private string? user;

    public event Action<string>? TokenReceived;

    /// <summary>Nobody can send to a token that never leaves this computer.</summary>
    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public bool TokenRegistration
    {
        get => Preferences.GetInt(RegistrationKey) == 1;
        set
        {
            Preferences.SetInt(RegistrationKey, value ? 1 : 0);
            Register();
        }
    }

    public Task<string?> CheckDependencies()
    {
        // Announces the token before the task is returned, so listeners must already be attached.
        Register();
        return Task.FromResult<string?>(null);
    }

    public Task DeleteToken()
    {
        Preferences.DeleteKey(TokenKey);
        Log.Info("Push (local stand-in): token deleted.");
        return Task.CompletedTask;
    }

    public void SetAnalytics(bool collect, string? userId) => (collecting, user) = (collect, userId);

    public void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters)
    {
        // Parameters (a, 1) and (b, 2) give ", a = 1, b = 2"; an empty list adds nothing after the
        // event's name.
        string details = string.Concat(parameters.Select(each => $", {each.Name} = {each.Value}"));
        if (collecting)
            Log.Info($"Analytics (local stand-in): user {user}, {name}{details}");
    }

    private void Register()
    {
        if (!TokenRegistration)
            return;
        // An existing token is kept, so registering again announces the same one until DeleteToken
        // removes the key.
        if (!Preferences.HasKey(TokenKey))
            Preferences.SetString(TokenKey, $"local-{Guid.NewGuid():N}");
        Log.Info("Push (local stand-in): token registered.");
        TokenReceived?.Invoke(Preferences.GetString(TokenKey));
    }
}
