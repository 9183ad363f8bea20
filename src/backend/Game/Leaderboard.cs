using System.Text.Json.Nodes;

namespace Tovrel.Backend.Game;

/// <summary>All players by experience, of all time or of this season. Of equal scores the older player is ahead.</summary>
internal static class Leaderboard
{
    private const int LongestPage = 100;

    public static JsonObject Page(GameCall call)
    {
        var (sql, me, season) = (call.Sql, call.Player, call.Season.Number);
        var bySeason = call.Form.Int("rank_type", max: 1) == 1;
        var start = call.Form.Int("start", max: int.MaxValue - LongestPage);
        var count = call.Form.Int("end", start, start + LongestPage - 1) - start + 1;
        var myScore = bySeason ? me.State.Season.Exp : me.Exp;

        var ahead = sql.Number($"""
            SELECT COUNT(*) FROM (SELECT UserNo, IIF({bySeason}, IIF(Season = {season}, SeasonExp, 0), Exp) AS Score FROM Players)
            WHERE Score > {myScore} OR (Score = {myScore} AND UserNo < {me.UserNo})
            """);
        var rows = sql.Rows($"""
            SELECT Nickname, IIF({bySeason}, IIF(Season = {season}, SeasonExp, 0), Exp) AS Score FROM Players
            ORDER BY Score DESC, UserNo LIMIT {count} OFFSET {start}
            """, row => (Nickname: row.GetString(0), Score: row.GetInt64(1)));

        return new JsonObject
        {
            ["total"] = sql.Number($"SELECT COUNT(*) FROM Players"),
            ["my_rank"] = new JsonObject { ["rankingIndex"] = ahead + 1, ["rankingDisplay"] = ahead },
            ["rank_exp"] = rows.Index().ToJsonArray(row => new JsonObject
            {
                ["ranking"] = start + row.Index,
                ["score"] = row.Item.Score,
                ["nickname"] = row.Item.Nickname,
            }),
        };
    }
}
