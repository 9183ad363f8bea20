using Tovrel.Server;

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

    /// <summary>These addresses come from the server, so nothing but a web page is opened.</summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Platform.OpenLink(address);
        else if (address != "")
            Log.Warning($"Not a web page: \"{address}\".");
    }

    private static string Address(string document, string page)
    {
        if (ClientOptions.Current.Setting($"Links:{document}:{(LobbyManager.IsKorean ? "Korean" : "English")}") is { Length: > 0 } address)
            return address;

        string language = Translations.Language switch { Language.Korean => "?lang=ko", Language.Chinese => "?lang=zh", _ => "" };
        return $"{LobbyManager.URL_DownLoad}/pages/{page}{language}";
    }
}
