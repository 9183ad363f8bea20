using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;
using Tovrel.Backend.Pages;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Accounts;

/// <summary>The verification and reset mails, and the pages that their links open.</summary>
internal sealed class AccountMail(
    BackendDb db,
    UserManager<Account> users,
    AddressClaims addresses,
    PasswordChecks passwords,
    SignIns signIns,
    Tokens tokens,
    IMailer mailer,
    BackendSettings settings,
    IServer server,
    TimeProvider time)
{
    private const int MailsPerWindow = 10;
    private const int WindowSeconds = 600;

    public async Task<JsonObject> SendVerification(AuthCall call)
    {
        var account = (await signIns.Resume(call)).Account;
        if (account.Email is null)
            throw new AuthException(AuthError.NoSuchProvider, "The account has no e-mail address.");
        return await Send(account, TokenUse.Verify, "verify", call.Language);
    }

    public async Task<JsonObject> SendReset(AuthCall call)
    {
        var account = (await addresses.Holders(call.ValidEmail())).FirstOrDefault()
            ?? throw new AuthException(AuthError.UserNotFound, "No account has this e-mail address.");
        return await Send(account, TokenUse.Reset, "reset", call.Language);
    }

    public async Task ShowVerifyForm(HttpContext http)
    {
        string? token = http.Request.Query["token"];
        await (await Redeem(token, TokenUse.Verify) is not { } account
            ? Page.Show(http, "bad_link", StatusCodes.Status400BadRequest)
            : Page.ShowVerifyForm(http, token!, await Describe(account, Page.Language(http)), null, StatusCodes.Status200OK));
    }

    /// <summary>
    /// Having the link proves only that the mail was read. The password proves that whoever read it made the account, so a mail about
    /// an account that somebody else made, lying in the owner's mailbox, cannot give that account the owner's address.
    /// </summary>
    public async Task Verify(HttpContext http)
    {
        var form = await http.ReadForm();
        string? token = form["token"], password = form["password"];
        if (await Redeem(token, TokenUse.Verify) is not { } account)
        {
            await Page.Show(http, "bad_link", StatusCodes.Status400BadRequest);
            return;
        }

        try
        {
            await passwords.Check(account, password ?? "");
        }
        catch (AuthException refusal) when (refusal.Error is AuthError.WrongPassword or AuthError.TooManyRequests)
        {
            var (error, status) = refusal.Error == AuthError.WrongPassword
                ? ("wrong_password", StatusCodes.Status400BadRequest)
                : ("locked", StatusCodes.Status429TooManyRequests);
            await Page.ShowVerifyForm(http, token!, await Describe(account, Page.Language(http)), error, status);
            return;
        }

        // The account asked for this mail, so what it holds beside the address stays.
        await addresses.Prove(account, unlinkTheRest: false);
        await Save(http, account, "verified");
    }

    public async Task ShowResetForm(HttpContext http)
    {
        string? token = http.Request.Query["token"];
        await (await Redeem(token, TokenUse.Reset) is not { } account
            ? Page.Show(http, "bad_link", StatusCodes.Status400BadRequest)
            : Page.ShowResetForm(http, token!, await Describe(account, Page.Language(http)), StatusCodes.Status200OK));
    }

    /// <summary>
    /// The new security stamp uses the link up and ends every sign-in. Having the link also proves the address: anyone may have asked
    /// for it, so an address proved only now takes the account without the profiles that were linked beside it.
    /// </summary>
    public async Task Reset(HttpContext http)
    {
        var form = await http.ReadForm();
        string? token = form["token"], password = form["password"];
        if (await Redeem(token, TokenUse.Reset) is not { } account)
        {
            await Page.Show(http, "bad_link", StatusCodes.Status400BadRequest);
        }
        else if (!AuthCall.IsValidPassword(password))
        {
            await Page.ShowResetForm(http, token!, await Describe(account, Page.Language(http)), StatusCodes.Status400BadRequest);
        }
        else
        {
            account.PasswordHash = users.PasswordHasher.HashPassword(account, password!);
            await addresses.Prove(account, unlinkTheRest: true);
            (account.SecurityStamp, account.LockoutEnd, account.AccessFailedCount) = (Secrets.Create(), null, 0);
            await Save(http, account, "password_set");
        }
    }

    /// <summary>Another change to the account, or another account that proved the address at the same moment, gets in first.</summary>
    private async Task Save(HttpContext http, Account account, string page)
    {
        bool saved;
        try
        {
            saved = (await users.UpdateAsync(account)).Succeeded;
        }
        catch (DbUpdateException)
        {
            saved = false;
        }

        await (saved ? Page.Show(http, page) : Page.Show(http, "bad_link", StatusCodes.Status409Conflict));
    }

    private async Task<Account?> Redeem(string? token, TokenUse use) =>
        await tokens.Read(token, use) is { } claims
        && await users.FindByIdAsync(claims.AccountId) is { Email: not null } account
        && claims.Fits(Tokens.StampFor(account, use))
            ? account
            : null;

    private async Task<JsonObject> Send(Account account, TokenUse use, string page, string? languageCode)
    {
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        account.MailTimes = [.. account.MailTimes.Where(sent => now - sent < WindowSeconds), now];
        if (account.MailTimes.Count > MailsPerWindow)
            throw new AuthException(AuthError.TooManyRequests, "Too many mails. Try again in a few minutes.");
        (await users.UpdateAsync(account)).OrThrow();

        // Never the request's Host header: whoever asks for a reset mail could point its link at a server of their own.
        var origin = settings.PublicUrl != "" ? settings.PublicUrl : server.Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var language = PageText.Language(languageCode);
        var link = $"{origin.TrimEnd('/')}/auth/{page}?lang={language}&token={tokens.Issue(account, use)}";
        var text = PageText.Of(page + "_mail", language);
        await mailer.Send(account.Email!, text.Title, string.Join("\n\n", [.. text.Paragraphs, await Describe(account, language), link]));
        return [];
    }

    /// <summary>
    /// Names the account that a mail or page is about, by what its owner knows and nobody else can choose: when the address was added,
    /// and whether the account has a player.
    /// </summary>
    private async Task<string> Describe(Account account, string language)
    {
        var userNo = await db.Players.Where(p => p.AccountId == account.Id).Select(p => (int?)p.UserNo).FirstOrDefaultAsync();
        var added = DateTimeOffset.FromUnixTimeSeconds(account.EmailSince).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var words = PageText.Of(userNo is null ? "account_new" : "account_player", language).Title;
        return string.Format(CultureInfo.InvariantCulture, words, account.Email, added, userNo);
    }
}
