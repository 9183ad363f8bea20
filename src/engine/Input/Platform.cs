namespace Tovrel.Engine;

/// <summary>The desktop around the running application.</summary>
public static class Platform
{
    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    /// <inheritdoc cref="IPlatform.SystemLanguage"/>
    public static string SystemLanguage => Host.SystemLanguage;

    private static IPlatform Host => App.Service<IPlatform>();

    public static void SetFullScreen(bool on) => Host.SetFullScreen(on);

    public static void ResizeWindow(int width, int height) => Host.ResizeWindow(width, height);

    /// <inheritdoc cref="IPlatform.ReturnFreeMemory"/>
    public static void ReturnFreeMemory() => App.Single<IPlatform>()?.ReturnFreeMemory();

    /// <summary>
    /// Opens a web or mail address in the user's own program, and says whether that worked. Anything else is refused, as it could
    /// start a program.
    /// </summary>
    public static bool OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return Host.OpenLink(address);

        Log.Warning($"Not a link that can be opened: \"{address}\".");
        return false;
    }
}
