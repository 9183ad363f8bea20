using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>The web pages that the lobby opens.</summary>
public static class Links
{
    /// <summary>Asks, then opens a document: the address under "Links" in the settings, or else the file server's own page.</summary>
    public static void OfferDocument(string document, string page)
    {
        LobbySound.Button();
        Dialogs.Show($"BUTTON/{document}", KData.GetTranslation("MESSAGE/PageLinkPopup"), () => Open(Address(document, page)), () => { });
    }

    /// <summary>Opens the deposit page, or without one the home page.</summary>
    public static void OpenDeposit() => Open(LDefine.URL_HOMEPAGE_DEPOSIT is { Length: > 0 } deposit ? deposit : LDefine.URL_HOMEPAGE);

    /// <summary>
    /// These addresses come from the server, so nothing but a web page is opened. Where the desktop cannot open it, the player is
    /// shown the address to open by hand. <paramref name="then"/> runs once the page is opened or the player has closed the message.
    /// </summary>
    public static void Open(string address, Action? then = null)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            if (address != "")
                Log.Warning($"Not a web page: \"{address}\".");
            then?.Invoke();
        }
        else if (Platform.OpenLink(address))
        {
            then?.Invoke();
        }
        else
        {
            OfferToCopy("MESSAGE/LinkNotOpened", address, then);
        }
    }

    /// <summary>A new mail to the address in the player's mail program, or else the address to write to.</summary>
    public static void OpenMail(string address)
    {
        if (!Platform.OpenLink($"mailto:{address}"))
            OfferToCopy("MESSAGE/MailNotOpened", address, null);
    }

    private static void OfferToCopy(string reason, string address, Action? then)
    {
        string message = $"{KData.GetTranslation(reason)}\n\n<size=26><color=#FFE27A>{Markup.Escape(address)}</color></size>";
        LobbyManager.Instance!.Btn_MenuClose(false);
        var copy = () =>
        {
            Platform.Clipboard = address;
            then?.Invoke();
        };
        PopupManager.CreatePush(
            LobbyManager.Instance!.wwwLayer,
            new(KData.GetTranslation("Notice"), message, copy, () => then?.Invoke()) { Btn1Name = KData.GetTranslation("BUTTON/Copy") });
        PopupManager.Show();
    }

    private static string Address(string document, string page)
    {
        if (ClientOptions.Current.Setting($"Links:{document}:{(LobbyManager.IsKorean ? "Korean" : "English")}") is { Length: > 0 } address)
            return address;

        string language = Translations.Language switch { Language.Korean => "?lang=ko", Language.Chinese => "?lang=zh", _ => "" };
        return $"{LobbyManager.URL_DownLoad}/pages/{page}{language}";
    }
}
