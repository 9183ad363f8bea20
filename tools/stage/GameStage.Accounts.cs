using System.Web;
using Tovrel.Frame;

namespace Tovrel.Staging;

// The steps of signing in other than as a guest, and of the settings.
public partial class GameStage
{
    private string typedPassword = "";

    public void OpenSettings()
    {
        ClickWhenReady("menu");
        ClickWhenReady("LOBBY/Settings");
        RunUntil(() => CanClick("Sound"));
    }

    /// <summary>Fills the e-mail form that is open or opening, and submits it. A new password is typed twice.</summary>
    public void SubmitEmailForm(string email, string password)
    {
        RunUntil(() => CanClick("Email"));
        Type("Email", email);
        Type(Find<TextField>("Password"), password);
        typedPassword = password;
        if (CanClick("Password again"))
            Type("Password again", password);
        Click("BUTTON/OK");
    }

    /// <summary>Creates a profile in the stand-in chooser that is open or opening, which also chooses it.</summary>
    public void CreateProfile(string name, string email = "")
    {
        RunUntil(() => CanClick("Profile name"));
        Type("Profile name", name);
        Type("Profile e-mail", email);
        Click("PROFILES/Create");
    }

    /// <summary>
    /// Follows the link of the newest mail as a browser would, and fills the form of the page that it opens: a verification page with
    /// the password last typed into an e-mail form, a reset page with <paramref name="newPassword"/> when one is given.
    /// </summary>
    public void OpenLastMail(string? newPassword = null)
    {
        var link = Office.Mail()[^1].Link;
        using var browser = new HttpClient();
        browser.Send(new(HttpMethod.Get, link)).EnsureSuccessStatusCode();
        var password = link.AbsolutePath.EndsWith("/verify", StringComparison.Ordinal) ? typedPassword : newPassword;
        if (password == null)
            return;
        string? token = HttpUtility.ParseQueryString(link.Query)["token"];
        var form = new FormUrlEncodedContent([new("token", token), new("password", password)]);
        browser.Send(new(HttpMethod.Post, link.GetLeftPart(UriPartial.Path)) { Content = form }).EnsureSuccessStatusCode();
    }

    /// <summary>Waits for a dialog with this text or key, presses one of its buttons and waits until it has gone.</summary>
    public void Answer(string text, string button = "BUTTON/OK")
    {
        App.MakeCurrent();
        string words = Translations.Has(text) ? KData.GetTranslation(text) : text;
        RunUntil(() => PopupManager.CurView != null && Sees(words), what: $"a dialog with \"{text}\"");
        var dialog = PopupManager.CurView!;
        ClickWhenReady(button);
        RunUntil(() => dialog.IsDestroyed);
    }
}
