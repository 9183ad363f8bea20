using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using static System.Net.WebUtility;

namespace Tovrel.Backend.Pages;

/// <summary>The pages that open in the player's browser, in the language of <c>?lang=</c> or else the browser's.</summary>
internal static class Page
{
    private static readonly string Template = Embedded.Text("page.html");
    private static readonly string[] Documents = ["terms", "privacy", "policy"];

    public static void MapPages(this IEndpointRouteBuilder routes)
    {
        routes.MapGet("/", http => Show(http, "home"));
        foreach (var name in Documents)
            routes.MapGet("/pages/" + name, http => Show(http, name));
    }

    public static Task Show(HttpContext http, string name, int status = StatusCodes.Status200OK, string form = "")
    {
        var language = Language(http);
        var text = PageText.Of(name, language);
        var links = Documents
            .Select(page => $"<a href=\"/pages/{page}?lang={language}\">{HtmlEncode(PageText.Of(page, language).Title)}</a>");
        http.Response.StatusCode = status;
        http.Response.Headers["Referrer-Policy"] = "no-referrer";
        return http.Write("text/html", Template
            .Replace("{language}", language == "zh" ? "zh-Hant" : language)
            .Replace("{title}", HtmlEncode(text.Title))
            .Replace("{links}", string.Concat(links))
            .Replace("{body}", string.Concat(text.Paragraphs.Select(paragraph => $"<p>{HtmlEncode(paragraph)}</p>")) + form));
    }

    /// <param name="account">The words that name the account that the page is about.</param>
    /// <param name="error">The name of a text that says what was wrong with the last entry.</param>
    public static Task ShowVerifyForm(HttpContext http, string token, string account, string? error, int status) =>
        Show(http, "verify", status, PasswordForm(http, "verify", token, account, error, "current-password", "verify_button"));

    public static Task ShowResetForm(HttpContext http, string token, string account, int status) =>
        Show(http, "reset", status, PasswordForm(http, "reset", token, account, null, "new-password", "save"));

    /// <summary>The account's name, what was wrong if anything, and a form that posts the mail's token with a password.</summary>
    private static string PasswordForm(
        HttpContext http, string page, string token, string account, string? error, string autocomplete, string button) => $$"""
        <p>{{HtmlEncode(account)}}</p>{{ErrorLine(http, error)}}
        <form method="post" action="/auth/{{page}}?lang={{Language(http)}}">
          <input type="hidden" name="token" value="{{HtmlEncode(token)}}">
          <input type="password" name="password" pattern="[a-z0-9]{6,16}" autocomplete="{{autocomplete}}" aria-labelledby="title"
                 required autofocus>
          <button>{{HtmlEncode(PageText.Of(button, Language(http)).Title)}}</button>
        </form>
        """;

    private static string ErrorLine(HttpContext http, string? error) =>
        error is null ? "" : $"<p><strong>{HtmlEncode(PageText.Of(error, Language(http)).Title)}</strong></p>";

    public static string Language(HttpContext http) =>
        PageText.Language((string?)http.Request.Query["lang"] ?? http.Request.Headers.AcceptLanguage);
}
