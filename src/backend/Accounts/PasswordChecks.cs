using Microsoft.AspNetCore.Identity;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Accounts;

/// <summary>Checks passwords, and locks an account for a while after repeated wrong ones.</summary>
internal sealed class PasswordChecks(UserManager<Account> users, AddressClaims addresses, TimeProvider time)
{
    private const int Attempts = 5;
    private static readonly TimeSpan Lockout = TimeSpan.FromMinutes(5);

    /// <summary>Of several accounts that claim an unproved address, the password says which one is meant.</summary>
    public async Task<Account> Check(string email, string password)
    {
        var holders = await addresses.Holders(email);
        if (holders.Count == 0)
        {
            // As much work as checking an account's password, so that the time of the answer does not tell who has an account.
            users.PasswordHasher.HashPassword(new Account(), password);
            throw new AuthException(AuthError.UserNotFound, "No account has this e-mail address.");
        }

        AuthException? first = null;
        foreach (var account in holders)
        {
            try
            {
                return await Check(account, password);
            }
            catch (AuthException refusal) when (refusal.Error is AuthError.WrongPassword or AuthError.TooManyRequests)
            {
                first ??= refusal;
            }
        }

        throw first!;
    }

    public async Task<Account> Check(Account account, string password)
    {
        if (account.LockoutEnd > time.GetUtcNow())
            throw new AuthException(AuthError.TooManyRequests, "Too many wrong passwords. Try again in a few minutes.");

        // The attempt is counted before it is judged. Of guesses sent at once, only one can store its count, and only that one is judged.
        if (++account.AccessFailedCount >= Attempts)
            (account.AccessFailedCount, account.LockoutEnd) = (0, time.GetUtcNow() + Lockout);
        (await users.UpdateAsync(account)).OrThrow();
        if (!await users.CheckPasswordAsync(account, password))
            throw new AuthException(AuthError.WrongPassword, "The password is wrong.");

        (account.AccessFailedCount, account.LockoutEnd) = (0, null);
        (await users.UpdateAsync(account)).OrThrow();
        return account;
    }
}
