using Microsoft.AspNetCore.Identity;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Accounts;

/// <summary>Checks passwords, and locks an account for a while after repeated wrong ones.</summary>
internal sealed class PasswordChecks(UserManager<Account> users, TimeProvider time)
{
    private const int Attempts = 5;
    private static readonly TimeSpan Lockout = TimeSpan.FromMinutes(5);

    public async Task<Account> Check(string email, string password)
    {
        var account = await users.FindByEmailAsync(email)
            ?? throw new AuthException(AuthError.UserNotFound, "No account has this e-mail address.");
        if (account.LockoutEnd > time.GetUtcNow())
            throw new AuthException(AuthError.TooManyRequests, "Too many wrong passwords. Try again in a few minutes.");

        // The attempt is counted before it is judged. Of guesses sent at once, only one can store its count, and only that one is judged.
        if (++account.AccessFailedCount >= Attempts)
            (account.AccessFailedCount, account.LockoutEnd) = (0, time.GetUtcNow() + Lockout);
        if (!(await users.UpdateAsync(account)).Succeeded)
            throw new AuthException(AuthError.TooManyRequests, "Another sign-in to this account is under way.");
        if (!await users.CheckPasswordAsync(account, password))
            throw new AuthException(AuthError.WrongPassword, "The password is wrong.");

        (account.AccessFailedCount, account.LockoutEnd) = (0, null);
        (await users.UpdateAsync(account)).OrThrow();
        return account;
    }
}
