/*
 * Stores each sign-in as a row under the digest of its refresh token, while the token itself goes
 * to the client. Begin writes the row, Resume finds it again from a call, and Describe builds the
 * answer from either's result. The row copies the account's security stamp, so a new stamp ends
 * the account's earlier sign-ins without touching their rows.
 */
using System.Text.Json.Nodes;
using Microsoft.EntityFrameworkCore;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Accounts;

internal sealed record SignIn(Account Account, string RefreshToken, DateTimeOffset Since);

/// <summary>Lasting sign-ins, each proved by its refresh token.</summary>
internal sealed class SignIns(BackendDb db, Tokens tokens, TimeProvider time)
{
    public async Task<SignIn> Begin(Account account)
    {
        var signIn = new SignIn(account, Secrets.Create(), time.GetUtcNow());
        var digest = Secrets.Digest(signIn.RefreshToken);
        db.SignIns.Add(new SignInRow(digest, account.Id, account.SecurityStamp!, signIn.Since.ToUnixTimeSeconds()));
        await db.SaveChangesAsync();
        return signIn;
    }

    public async Task<SignIn> Resume(AuthCall call)
    {
        var token = call.RefreshToken ?? "";
        if (await db.SignIns.FindAsync(Secrets.Digest(token)) is { } row
            && await db.Users.FindAsync(row.AccountId) is { } account
            && account.SecurityStamp == row.Stamp)
        {
            // The token stays the same, and Since comes from the row, so resuming never makes an
            // old sign-in look recent.
            return new SignIn(account, token, DateTimeOffset.FromUnixTimeSeconds(row.Time));
        }

        // An unknown token, a deleted account and a changed stamp all get this one answer.
        throw new AuthException(AuthError.InvalidUserToken, "This sign-in has ended.");
    }

    /// <summary>The answer that tells the client who is signed in, with a fresh ID token.</summary>
    public async Task<JsonObject> Describe(SignIn signIn)
    {
        var account = signIn.Account;
        var profiles = await db.UserLogins.Where(l => l.UserId == account.Id).OrderBy(l => l.LoginProvider).ToListAsync();
        var providers = profiles.Select(l => (Id: l.LoginProvider, Name: l.ProviderDisplayName ?? "", l.Email)).ToList();
        // The password identity goes first, so its address wins as the answer's "email". Without
        // it, the first profile by provider name that has an address supplies one: Facebook with
        // an empty address and Google with a filled one give Google's.
        if (account.Email is not null)
            providers.Insert(0, (AuthCall.PasswordProvider, "", account.Email));

        return new JsonObject
        {
            ["uid"] = account.Id,
            ["idToken"] = tokens.Issue(account, TokenUse.Login),
            ["expiresIn"] = (int)Tokens.Lifetime(TokenUse.Login).TotalSeconds,
            ["refreshToken"] = signIn.RefreshToken,
            ["email"] = providers.Select(p => p.Email).FirstOrDefault(email => email != "", ""),
            ["emailVerified"] = account.EmailConfirmed,
            ["isAnonymous"] = providers.Count == 0,
            ["providers"] =
                providers.ToJsonArray(p => new JsonObject { ["providerId"] = p.Id, ["displayName"] = p.Name, ["email"] = p.Email }),
        };
    }
}
