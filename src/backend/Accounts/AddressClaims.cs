using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Accounts;

/// <summary>
/// The accounts that claim an e-mail address with a password. One account at a time may claim it, proved or not, so that each mail to
/// the address is about the one account: its verification page asks for that account's password, and its reset mail is the way in for
/// whoever owns the address. Records from before may hold several unproved claims; the one that proves it keeps it, and the others end.
/// </summary>
internal sealed class AddressClaims(BackendDb db, UserManager<Account> users)
{
    // Each is a password hash to check at a sign-in: a flood of claims must not make one slow.
    private const int LatestTried = 4;

    /// <summary>The account that proved the address; else the latest claims, newest first.</summary>
    public async Task<List<Account>> Holders(string email)
    {
        var key = users.NormalizeEmail(email);
        var claims = await db.Users.Where(a => a.NormalizedEmail == key)
            .OrderByDescending(a => a.EmailConfirmed).ThenByDescending(a => a.EmailSince)
            .Take(LatestTried).ToListAsync();
        return claims is [{ EmailConfirmed: true } proved, ..] ? [proved] : claims;
    }

    /// <summary>Whether an account other than <paramref name="account"/> claims the address.</summary>
    public async Task<bool> IsClaimed(string email, Account account)
    {
        var key = users.NormalizeEmail(email);
        return await db.Users.AnyAsync(a => a.NormalizedEmail == key && a.Id != account.Id);
    }

    /// <summary>
    /// Proves the account's address and ends the other claims on it; saved with the account. Where the address was not proved yet,
    /// whatever else was linked beside it is unlinked: whoever reads its mail owns the account it opens, and who linked them may not.
    /// </summary>
    public async Task Prove(Account account, bool unlinkTheRest)
    {
        if (!account.EmailConfirmed && unlinkTheRest)
            db.UserLogins.RemoveRange(await db.UserLogins.Where(l => l.UserId == account.Id).ToListAsync());

        account.EmailConfirmed = true;
        var others = await db.Users.Where(a => a.NormalizedEmail == account.NormalizedEmail && a.Id != account.Id).ToListAsync();
        foreach (var other in others)
            Drop(other);
    }

    public static void Drop(Account account)
    {
        (account.Email, account.NormalizedEmail, account.PasswordHash, account.EmailConfirmed) = (null, null, null, false);
        (account.EmailSince, account.ConcurrencyStamp) = (0, Guid.NewGuid().ToString());
    }
}
