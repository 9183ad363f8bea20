namespace Tovrel.Lobby;

internal static class Dialogs
{
    /// <summary>A dialog over the lobby, in place of any open one. The title and the captions are translation keys.</summary>
    public static void Show(string title, string message, Action first, Action? second = null, string firstName = "", string secondName = "")
    {
        PopupManager.CreatePush(
            LobbyManager.Instance!.wwwLayer, Translate(title), message, first, second, Translate(firstName), Translate(secondName));
        PopupManager.Show();
    }

    private static string Translate(string key) => key == "" ? "" : KData.GetTranslation(key);
}
