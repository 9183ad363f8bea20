/*
 * Turns a row of Players into a Player and back, as extensions of Sql. The other look-up and the
 * insert both end in FindPlayer, which takes the balances from columns and the rest from the JSON
 * in State. Changes to a Player stay in memory until Save writes them, except the nickname, which
 * Rename writes at once.
 */
using System.Text.Json;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Players;

internal static class PlayerTable
{
    /// <summary>
    /// The state {} reads as a PlayerState with its defaults. NicknameKey stays NULL, which a
    /// unique index lets many rows share, so unnamed players do not clash.
    /// </summary>
    public static Player CreatePlayer(this Sql sql, string accountId) => sql.FindPlayer((int)sql.Number($"""
        INSERT INTO Players (AccountId, Nickname, Gold, Jewels, Exp, Season, SeasonExp, State)
        VALUES ({accountId}, '', 0, 0, 0, 0, 0, {"{}"}) RETURNING UserNo
        """))!;

    public static Player? FindPlayerOf(this Sql sql, string accountId) =>
        sql.FindPlayer((int)sql.Number($"SELECT UserNo FROM Players WHERE AccountId = {accountId}"));

    public static Player? FindPlayer(this Sql sql, int userNo) => sql.Rows(
        $"SELECT Gold, Jewels, Exp, State, Nickname FROM Players WHERE UserNo = {userNo}",
        row => new Player(userNo, row.GetInt64(0), row.GetInt32(1), row.GetInt64(2), ReadState(row.GetString(3)))
        {
            Nickname = row.GetString(4),
        }).FirstOrDefault();

    /// <returns>False when another player has that nickname in any mix of cases.</returns>
    public static bool Rename(this Sql sql, Player player, string nickname)
    {
        // Kim and KIM both give the key KIM. Its unique index makes OR IGNORE change 0 rows when
        // another player holds it.
        var key = nickname.ToUpperInvariant();
        if (sql.Execute($"UPDATE OR IGNORE Players SET Nickname = {nickname}, NicknameKey = {key} WHERE UserNo = {player.UserNo}") == 0)
            return false;

        player.Nickname = nickname;
        return true;
    }

    /// <summary>Writes the player and, when a balance moved or the request was a play, its row of the ledger.</summary>
    public static void Save(this Sql sql, Player player, string request, int ct, DateTimeOffset now, bool isPlay)
    {
        // The columns repeat these two values from State so that the leaderboards' indexes can
        // order by them.
        var season = player.State.Season;
        sql.Execute($"""
            UPDATE Players SET Gold = {player.Gold}, Jewels = {player.Jewels}, Exp = {player.Exp}, Season = {season.Number},
                SeasonExp = {season.Exp}, State = {JsonSerializer.Serialize(player.State, Sql.Json)}
            WHERE UserNo = {player.UserNo}
            """);
        // A play that stakes 100 and wins 100 back moves no balance, yet still gets its row.
        if (isPlay || player.GoldChange != 0 || player.JewelChange != 0)
        {
            sql.Execute($"""
                INSERT INTO Ledger (UserNo, Time, Request, Ct, Bet, Gold, Jewels)
                VALUES ({player.UserNo}, {now.ToUnixTimeSeconds()}, {request}, {ct},
                    {player.Staked}, {player.GoldChange}, {player.JewelChange})
                """);
        }
    }

    private static PlayerState ReadState(string json) => JsonSerializer.Deserialize<PlayerState>(json, Sql.Json)!;
}
