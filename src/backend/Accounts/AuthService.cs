/*
 * Answers the authentication calls by changing an account and returning the client's view of its
 * sign-in. Sign-up, sign-in and anonymous calls end in Enter, which begins a new sign-in; refresh,
 * link, unlink and delete first resume the one that the call's refresh token names. Account and
 * profile rows are changed in the request's one database context, and a create or update through
 * the user manager saves them together. Refusals are thrown as AuthException.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Accounts;

/// <summary>Making accounts, signing in to them, and linking and unlinking their identities.</summary>
internal sealed class AuthService(
    UserManager<Account> users,
    BackendDb db,
    SignIns signIns,
    IProfileVerifier profiles,
    PasswordChecks passwords,
    AddressClaims addresses,
    TimeProvider time)
{
    private static readonly TimeSpan RecentLogin = TimeSpan.FromMinutes(5);

    public Task<JsonObject> Anonymous() => Create(NewAccount());

    public async Task<JsonObject> SignUp(AuthCall call)
    {
        var account = NewAccount();
        await AddPassword(account, call);
        return await Create(account);
    }

    public async Task<JsonObject> SignIn(AuthCall call)
    {
        // A call that names no provider counts as a password sign-in, and a missing password is
        // checked as an empty one.
        if (call.Provider is null or AuthCall.PasswordProvider)
            return await Enter(await passwords.Check(call.ValidEmail(), call.Password ?? ""));

        var profile = Verify(call);
        if (await users.FindByLoginAsync(profile.Provider, profile.Key) is { } known)
            return await Enter(known);

        // A profile seen for the first time gets an account of its own. AddProfile only queues the
        // row, so Create stores account and profile in one save, or neither.
        var account = NewAccount();
        AddProfile(account, profile);
        try
        {
            return await Create(account);
        }
        catch (DbUpdateException)
        {
            // The same profile signed in at the same moment, and its account was made first.
            db.ChangeTracker.Clear();
            // If still no account has the profile, the save failed for another reason, and that
            // error goes on.
            if (await users.FindByLoginAsync(profile.Provider, profile.Key) is not { } first)
                throw;
            // Enter saves through the same context. Had the tracker kept the rows of the failed
            // insert, this save would send them again.
            return await Enter(first);
        }
    }

    public async Task<JsonObject> Refresh(AuthCall call) => await signIns.Describe(await signIns.Resume(call));

    public async Task<JsonObject> Link(AuthCall call)
    {
        var signIn = await signIns.Resume(call);
        var account = signIn.Account;
        var isPassword = call.Provider == AuthCall.PasswordProvider;
        // An account holds at most one identity per provider. An address stands for the password
        // identity; the others are rows in UserLogins.
        if (isPassword ? account.Email is not null : await FindProfile(account, call.Provider) is not null)
            throw new AuthException(AuthError.ProviderAlreadyLinked, "The account already has an identity of this kind.");

        if (isPassword)
        {
            await AddPassword(account, call);
        }
        else
        {
            var profile = Verify(call);
            // The check above found no profile of this provider on this account, so an owner found
            // here is another account.
            if (await users.FindByLoginAsync(profile.Provider, profile.Key) is not null)
                throw new AuthException(AuthError.CredentialAlreadyInUse, "This profile belongs to another account.");
            AddProfile(account, profile);
        }

        (await users.UpdateAsync(account)).OrThrow();
        return await signIns.Describe(signIn);
    }

    public async Task<JsonObject> Unlink(AuthCall call)
    {
        var signIn = await signIns.Resume(call);
        var account = signIn.Account;
        // Without an address, "password" falls through to the profile search, which finds no such
        // row, and ends in NoSuchProvider like an unknown provider. The last identity may go too;
        // the account then counts as anonymous.
        if (call.Provider == AuthCall.PasswordProvider && account.Email is not null)
            AddressClaims.Drop(account);
        else if (await FindProfile(account, call.Provider) is { } profile)
            db.UserLogins.Remove(profile);
        else
            throw new AuthException(AuthError.NoSuchProvider, "The account has no identity of this kind.");

        (await users.UpdateAsync(account)).OrThrow();
        return await signIns.Describe(signIn);
    }

    public async Task<JsonObject> Delete(AuthCall call)
    {
        var (account, _, since) = await signIns.Resume(call);
        // Since is when the sign-in began, and refreshing does not renew it. With a player, a
        // sign-in 4 minutes old may delete the account and one 6 minutes old may not; without a
        // player, age does not matter.
        if (time.GetUtcNow() - since > RecentLogin && await db.Players.AnyAsync(p => p.AccountId == account.Id))
            throw new AuthException(AuthError.RequiresRecentLogin, "Sign in again to delete an account that has a player.");

        (await users.DeleteAsync(account)).OrThrow();
        return [];
    }

    private static Account NewAccount()
    {
        // Identity demands a unique user name, so the id, 32 hexadecimal digits, serves as both.
        var id = Guid.NewGuid().ToString("N");
        return new Account { Id = id, UserName = id };
    }

    /// <summary>
    /// CreateAsync also sets the security stamp that Begin copies into the sign-in row, so it has
    /// to come before Enter.
    /// </summary>
    private async Task<JsonObject> Create(Account account)
    {
        (await users.CreateAsync(account)).OrThrow();
        return await Enter(account);
    }

    private async Task<JsonObject> Enter(Account account) => await signIns.Describe(await signIns.Begin(account));

    // Set by hand: the manager's own setters would change the security stamp, and so end the very sign-in that is linking.
    private async Task AddPassword(Account account, AuthCall call)
    {
        // Only changes the account in memory; the caller saves it. The manager fills in
        // NormalizedEmail, by which claims are found, during that save.
        var (email, password) = (call.ValidEmail(), call.ValidPassword());
        if (await addresses.IsClaimed(email, account))
        {
            throw new AuthException(
                AuthError.EmailAlreadyInUse, "Another account has this e-mail address. If it is yours, have a reset mail sent to it.");
        }

        (account.Email, account.EmailSince) = (email, time.GetUtcNow().ToUnixTimeSeconds());
        account.PasswordHash = users.PasswordHasher.HashPassword(account, password);
    }

    private void AddProfile(Account account, Profile profile) => db.UserLogins.Add(new ProfileLogin
    {
        UserId = account.Id,
        LoginProvider = profile.Provider,
        ProviderKey = profile.Key,
        ProviderDisplayName = profile.DisplayName,
        Email = profile.Email,
    });

    private Task<ProfileLogin?> FindProfile(Account account, string? provider) =>
        db.UserLogins.FirstOrDefaultAsync(l => l.UserId == account.Id && l.LoginProvider == provider);

    private Profile Verify(AuthCall call) =>
        profiles.Verify(call) ?? throw new AuthException(AuthError.InvalidCredential, "The credential proves no profile.");
}
