using System.Text.Json.Nodes;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

/// <summary>
/// All players by experience, of all time or of this season. Of equal scores the older player is ahead. Each board is read in the
/// order of an index: a player whose season is an earlier one has a score of 0 in this one, so the season's board is those who
/// scored in it, by score, and then everybody else, by member number.
/// </summary>
internal static class Leaderboard
{
    private const int LongestPage = 100;

    private record struct Row(string Nickname, long Score);

    public static JsonObject Page(GameCall call)
    {
        var bySeason = call.Form.Int("rank_type", max: 1) == 1;
        var start = call.Form.Int("start", max: int.MaxValue - LongestPage);
        var count = call.Form.Int("end", start, start + LongestPage - 1) - start + 1;
        var (ahead, rows) = bySeason ? Season(call, start, count) : AllTime(call, start, count);

        return new JsonObject
        {
            ["total"] = call.Sql.Number($"SELECT COUNT(*) FROM Players"),
            ["my_rank"] = new JsonObject { ["rankingIndex"] = ahead + 1, ["rankingDisplay"] = ahead },
            ["rank_exp"] = rows.Index().ToJsonArray(row => new JsonObject
            {
                ["ranking"] = start + row.Index,
                ["score"] = row.Item.Score,
                ["nickname"] = row.Item.Nickname,
            }),
        };
    }

    private static (long Ahead, List<Row> Rows) AllTime(GameCall call, int start, int count)
    {
        var (sql, me, score) = (call.Sql, call.Player.UserNo, call.Player.Exp);
        var ahead = sql.Number($"SELECT COUNT(*) FROM Players WHERE Exp > {score}")
            + sql.Number($"SELECT COUNT(*) FROM Players WHERE Exp = {score} AND UserNo < {me}");
        var rows = sql.Rows(
            $"SELECT Nickname, Exp FROM Players ORDER BY Exp DESC, UserNo LIMIT {count} OFFSET {start}",
            row => new Row(row.GetString(0), row.GetInt64(1)));
        return (ahead, rows);
    }

    private static (long Ahead, List<Row> Rows) Season(GameCall call, int start, int count)
    {
        var (sql, me, season, score) = (call.Sql, call.Player.UserNo, call.Season.Number, call.State.Season.Exp);
        var scored = sql.Number($"SELECT COUNT(*) FROM Players WHERE Season = {season} AND SeasonExp > 0");
        var ahead = score > 0
            ? sql.Number($"SELECT COUNT(*) FROM Players WHERE Season = {season} AND SeasonExp > {score}")
                + sql.Number($"SELECT COUNT(*) FROM Players WHERE Season = {season} AND SeasonExp = {score} AND UserNo < {me}")
            : scored + sql.Number($"""
                SELECT COUNT(*) FROM Players WHERE UserNo < {me} AND (Season <> {season} OR SeasonExp <= 0)
                """);

        var rows = start >= scored ? [] : sql.Rows($"""
            SELECT Nickname, SeasonExp FROM Players WHERE Season = {season} AND SeasonExp > 0
            ORDER BY SeasonExp DESC, UserNo LIMIT {count} OFFSET {start}
            """, row => new Row(row.GetString(0), row.GetInt64(1)));
        if (rows.Count < count)
        {
            rows.AddRange(sql.Rows($"""
                SELECT p.Nickname FROM (
                    SELECT UserNo FROM Players WHERE Season <> {season} OR SeasonExp <= 0
                    ORDER BY UserNo LIMIT {count - rows.Count} OFFSET {Math.Max(0, start - scored)}) JOIN Players p USING (UserNo)
                ORDER BY UserNo
                """, row => new Row(row.GetString(0), 0)));
        }

        return (ahead, rows);
    }
}
