using Microsoft.Data.Sqlite;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

/// <summary>
/// The players of all time, or those who scored in a season, by score and then by member number, read through the board's kept
/// blocks: a place is found by adding up the blocks before it and stepping through at most one block's players in the index, so a
/// page or a rank costs about the same however many players there are. Its season is 0 for all time.
/// </summary>
internal sealed class ScoreBoard(Sql sql, int season)
{
    public long Players => sql.Number($"SELECT IFNULL(SUM(Players), 0) FROM BoardBlocks WHERE Board = {season}");

    /// <summary>How many players are ahead of the place, which need not be anybody's.</summary>
    public long Ahead(long score, int userNo)
    {
        var block = sql.Rows($"""
            SELECT Lead, UserNo FROM BoardBlocks WHERE Board = {season} AND (Lead, UserNo) <= ({-score}, {userNo})
            ORDER BY Lead DESC, UserNo DESC LIMIT 1
            """, row => new Place(-row.GetInt64(0), row.GetInt32(1)));
        if (block is not [var start])
            return 0;

        // Whatever lies between the block's start and the place is within the block, and so is counted in a bounded number of steps.
        var before = sql.Number($"""
            SELECT IFNULL(SUM(Players), 0) FROM BoardBlocks WHERE Board = {season} AND (Lead, UserNo) < ({-start.Score}, {start.UserNo})
            """);
        return before + (start.Score == score
            ? Tie(score, start.UserNo, userNo)
            : Tie(start.Score, start.UserNo, long.MaxValue) + Between(start.Score, score) + Tie(score, 0, userNo));
    }

    /// <returns>The places from the <paramref name="start"/>th (from 0), at most <paramref name="count"/> of them.</returns>
    public List<Place> Range(long start, int count)
    {
        var (before, found) = (0L, (Place?)null);
        sql.Scan($"SELECT Lead, UserNo, Players FROM BoardBlocks WHERE Board = {season} ORDER BY Lead, UserNo", row =>
        {
            if (start < before + row.GetInt64(2))
                found = new Place(-row.GetInt64(0), row.GetInt32(1));
            else
                before += row.GetInt64(2);
            return found is null;
        });
        return found is { } first ? From(first, (int)(start - before), count) : [];
    }

    // Of a score, the member numbers from the first up to the last, which is not counted.
    private long Tie(long score, int first, long last) => season == 0
        ? sql.Number($"SELECT COUNT(*) FROM Players WHERE Exp = {score} AND UserNo >= {first} AND UserNo < {last}")
        : sql.Number($"""
            SELECT COUNT(*) FROM Players WHERE Season = {season} AND SeasonExp = {score} AND UserNo >= {first} AND UserNo < {last}
            """);

    private long Between(long above, long below) => season == 0
        ? sql.Number($"SELECT COUNT(*) FROM Players WHERE Exp < {above} AND Exp > {below}")
        : sql.Number($"""
            SELECT COUNT(*) FROM Players WHERE Season = {season} AND SeasonExp < {above} AND SeasonExp > {below} AND SeasonExp > 0
            """);

    // A tie at the start's score, then the lower scores: each half is one seek in the board's index, and skips within a block.
    private List<Place> From(Place start, int skip, int count)
    {
        static Place Read(SqliteDataReader row) => new(row.GetInt64(0), row.GetInt32(1));
        var (score, userNo, reach) = (start.Score, start.UserNo, skip + count);
        var tied = season == 0
            ? sql.Number($"SELECT COUNT(*) FROM (SELECT 1 FROM Players WHERE Exp = {score} AND UserNo >= {userNo} LIMIT {reach})")
            : sql.Number($"""
                SELECT COUNT(*) FROM (
                    SELECT 1 FROM Players WHERE Season = {season} AND SeasonExp = {score} AND UserNo >= {userNo} LIMIT {reach})
                """);
        var places = tied <= skip ? [] : season == 0
            ? sql.Rows($"""
                SELECT Exp, UserNo FROM Players WHERE Exp = {score} AND UserNo >= {userNo} ORDER BY UserNo LIMIT {count} OFFSET {skip}
                """, Read)
            : sql.Rows($"""
                SELECT SeasonExp, UserNo FROM Players WHERE Season = {season} AND SeasonExp = {score} AND UserNo >= {userNo}
                ORDER BY UserNo LIMIT {count} OFFSET {skip}
                """, Read);
        if (places.Count < count)
        {
            var (rest, past) = (count - places.Count, Math.Max(0, skip - tied));
            places.AddRange(season == 0
                ? sql.Rows($"""
                    SELECT Exp, UserNo FROM Players WHERE Exp < {score} ORDER BY Exp DESC, UserNo LIMIT {rest} OFFSET {past}
                    """, Read)
                : sql.Rows($"""
                    SELECT SeasonExp, UserNo FROM Players WHERE Season = {season} AND SeasonExp < {score} AND SeasonExp > 0
                    ORDER BY SeasonExp DESC, UserNo LIMIT {rest} OFFSET {past}
                    """, Read));
        }

        return places;
    }

    public readonly record struct Place(long Score, int UserNo);
}
