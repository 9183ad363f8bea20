/*
 * Stores jackpot wins as rows and lists them back as JSON. Seat.Book calls Record while it books a
 * play, and the machine and tier are written as their enum names. List joins the players for the
 * nickname and parses the machine's name back into a game type and number, so renaming a machine
 * leaves stored rows under the old name.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tovrel.Backend.Economy;
using Tovrel.Backend.Game;
using Tovrel.Rules;

namespace Tovrel.Backend.Machines;

internal static class JackpotWinners
{
    private const int Shown = 50;

    public static void Record(GameCall call, PROJECT machine, CEREMONY_JACKPOT tier, long gold) => call.Sql.Execute($"""
        INSERT INTO JackpotWins (UserNo, Time, Machine, Tier, Gold)
        VALUES ({call.Player.UserNo}, {call.UnixTime}, {machine.ToString()}, {tier.ToString()}, {gold})
        """);

    /// <summary>
    /// A listType of 1 ranks by gold, the higher Id first on a tie; otherwise the highest Id comes
    /// first.
    /// </summary>
    public static JsonObject List(GameCall call)
    {
        // Columns are read by position, so both selects must keep this order.
        static (long Time, string Name, string Machine, string Tier, long Gold) Read(SqliteDataReader r) =>
            (r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt64(4));

        // Two statements, so that each reads in the order of an index.
        var wins = call.Form.Int("listType", max: 1) == 1
            ? call.Sql.Rows($"""
                SELECT w.Time, p.Nickname, w.Machine, w.Tier, w.Gold FROM JackpotWins w JOIN Players p USING (UserNo)
                ORDER BY w.Gold DESC, w.Id DESC LIMIT {Shown}
                """, Read)
            : call.Sql.Rows($"""
                SELECT w.Time, p.Nickname, w.Machine, w.Tier, w.Gold FROM JackpotWins w JOIN Players p USING (UserNo)
                ORDER BY w.Id DESC LIMIT {Shown}
                """, Read);

        return new JsonObject
        {
            ["user_lst"] = wins.Index().ToJsonArray(win => new JsonObject
            {
                ["idx"] = win.Index + 1,
                ["date_time"] = Wallet.Date(win.Item.Time),
                ["nickName"] = win.Item.Name,
                ["game_type"] = ProjectNames.Parse(win.Item.Machine).GameType(),
                ["game_num"] = ProjectNames.Parse(win.Item.Machine).GameNumber(),
                ["jackpot_type"] = win.Item.Tier,
                ["gold"] = win.Item.Gold,
            }),
        };
    }
}
