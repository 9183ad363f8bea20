namespace Tovrel.Lobby;

internal static class Dialogs
{
    /// <summary>A dialog over the lobby, in place of any open one. The title is a translation key.</summary>
    public static void Show(string title, string message, Action? ok = null, Action? cancel = null)
    {
        PopupManager.CreatePush(LobbyManager.Instance!.wwwLayer, new(KData.GetTranslation(title), message, ok, cancel));
        PopupManager.Show();
    }
}
