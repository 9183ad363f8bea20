using Microsoft.AspNetCore.Identity;

namespace Tovrel.Backend.Storage;

/// <summary>A user of the authentication service. Its e-mail is that of the password identity only.</summary>
internal sealed class Account : IdentityUser
{
    /// <summary>When the last mails went out, oldest first, in Unix seconds.</summary>
    public List<long> MailTimes { get; set; } = [];

    /// <summary>
    /// When the e-mail address was added, in Unix seconds: of the accounts that claim an unproved address, the latest comes first.
    /// </summary>
    public long EmailSince { get; set; }
}

/// <summary>A stand-in profile linked to an account. Its key is the digest of the profile's secret.</summary>
internal sealed class ProfileLogin : IdentityUserLogin<string>
{
    public string Email { get; set; } = "";
}

/// <summary>A lasting sign-in. It ends when the account's security stamp changes.</summary>
internal sealed record SignInRow(string TokenDigest, string AccountId, string Stamp, long Time);

/// <summary>What lists and look-ups need has a column; the rest of a player is the JSON in <paramref name="State"/>.</summary>
internal sealed record PlayerRow(
    int UserNo, string AccountId, string Nickname, string? NicknameKey, long Gold, int Jewels, long Exp,
    int Season, long SeasonExp, string State);

/// <summary>What one request did to a player's balances. <paramref name="Gold"/> and <paramref name="Jewels"/> are changes.</summary>
public sealed record LedgerEntry(long Id, int UserNo, long Time, string Request, int Ct, long Bet, long Gold, int Jewels);

internal sealed record ReplyRow(int UserNo, int Ct, string Request, string Body);

/// <summary>A JSON value shared by all players: the season, a machine's pools, the signing key.</summary>
internal sealed record DocumentRow(string Name, string Json);

internal sealed record JackpotWinRow(long Id, int UserNo, long Time, string Machine, string Tier, long Gold);

/// <summary>Outlives its player, so that a receipt never counts twice.</summary>
internal sealed record ReceiptRow(string OrderId, int UserNo, long Time, int SaleNum, long Paid);

internal sealed record FinishedSeasonRow(int Number, long Time, string Winner, long Gold);

/// <summary>
/// How many players of a board come from <paramref name="Lead"/> and <paramref name="UserNo"/> on to the next block's start, in the
/// board's order. <paramref name="Lead"/> is the score negated, so that the order is ascending in both columns. The board is 0 for
/// all time, else a season's number, whose board holds only those who scored in it. The first block of a board starts before anybody.
/// </summary>
internal sealed record BoardBlockRow(int Board, long Lead, int UserNo, long Players);

/// <summary>
/// How many players of a board have a member number from <paramref name="Chunk"/> times the chunk's width on. 0: all players.
/// </summary>
internal sealed record BoardChunkRow(int Board, int Chunk, long Players);

/// <summary>The one row that sizes the blocks and chunks of the boards.</summary>
internal sealed record BoardShapeRow(int Id, int BlockPlayers, int ChunkWidth);
