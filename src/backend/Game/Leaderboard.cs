using System.Text.Json.Nodes;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

/// <summary>
/// All players by experience, of all time or of this season. Of equal scores the older player is ahead. A player whose season is an
/// earlier one has a score of 0 in this one, so the season's board is those who scored in it, by score, and then everybody else, by
/// member number. Both are read through counts that the database keeps, never by counting or skipping the players before a page.
/// </summary>
internal static class Leaderboard
{
    private const int LongestPage = 100;

    private record struct Row(int UserNo, long Score);

    public static JsonObject Page(GameCall call)
    {
        var bySeason = call.Form.Int("rank_type", max: 1) == 1;
        var start = call.Form.Int("start", max: int.MaxValue - LongestPage);
        var count = call.Form.Int("end", start, start + LongestPage - 1) - start + 1;
        var (total, ahead, rows) = bySeason ? Season(call, start, count) : AllTime(call, start, count);

        return new JsonObject
        {
            ["total"] = total,
            ["my_rank"] = new JsonObject { ["rankingIndex"] = ahead + 1, ["rankingDisplay"] = ahead },
            ["rank_exp"] = rows.Index().ToJsonArray(row => new JsonObject
            {
                ["ranking"] = start + row.Index,
                ["score"] = row.Item.Score,
                ["nickname"] = call.Sql.Text($"SELECT Nickname FROM Players WHERE UserNo = {row.Item.UserNo}"),
            }),
        };
    }

    private static (long Total, long Ahead, List<Row> Rows) AllTime(GameCall call, int start, int count)
    {
        var board = new ScoreBoard(call.Sql, 0);
        var rows = board.Range(start, count).ConvertAll(place => new Row(place.UserNo, place.Score));
        return (board.Players, board.Ahead(call.Player.Exp, call.Player.UserNo), rows);
    }

    private static (long Total, long Ahead, List<Row> Rows) Season(GameCall call, int start, int count)
    {
        var (me, season, score) = (call.Player.UserNo, call.Season.Number, call.State.Season.Exp);
        var (scored, unscored) = (new ScoreBoard(call.Sql, season), new Unscored(call.Sql, season));
        var scorers = scored.Players;
        var ahead = score > 0 ? scored.Ahead(score, me) : scorers + unscored.Ahead(me);

        var rows = start < scorers ? scored.Range(start, count).ConvertAll(place => new Row(place.UserNo, place.Score)) : [];
        if (rows.Count < count)
        {
            rows.AddRange(unscored.Range(Math.Max(0, start - scorers), count - rows.Count)
                .ConvertAll(userNo => new Row(userNo, 0)));
        }

        return (unscored.AllPlayers, ahead, rows);
    }
}
