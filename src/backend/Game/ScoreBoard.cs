using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

/// <summary>
/// The players of all time, or those who scored in a season, by score and then by member number, read through the board's kept
/// blocks: a place is found by adding up the blocks before it and stepping through at most one block's players in the index, so a
/// page or a rank costs about the same however many players there are.
/// </summary>
internal sealed class ScoreBoard
{
    private readonly Sql sql;
    private readonly int season;
    private readonly List<Block> blocks;

    /// <param name="season">0 for all time.</param>
    public ScoreBoard(Sql sql, int season)
    {
        (this.sql, this.season) = (sql, season);
        blocks = sql.Rows(
            $"SELECT Lead, UserNo, Players FROM BoardBlocks WHERE Board = {season} ORDER BY Lead, UserNo",
            row => new Block(new Place(-row.GetInt64(0), row.GetInt32(1)), row.GetInt64(2)));
        Players = blocks.Sum(block => block.Players);
    }

    public long Players { get; }

    /// <summary>How many players are ahead of the place, which need not be anybody's.</summary>
    public long Ahead(long score, int userNo)
    {
        var place = new Place(score, userNo);
        var at = blocks.FindLastIndex(block => !place.IsBefore(block.Start));
        if (at < 0)
            return 0;

        var before = blocks.Take(at).Sum(block => block.Players);
        return before + From(blocks[at].Start, (int)blocks[at].Players).Count(other => other.IsBefore(place));
    }

    /// <returns>The places from the <paramref name="start"/>th (from 0), at most <paramref name="count"/> of them.</returns>
    public List<Place> Range(long start, int count)
    {
        var before = 0L;
        foreach (var block in blocks)
        {
            if (start < before + block.Players)
                return [.. From(block.Start, (int)(start - before) + count).Skip((int)(start - before))];
            before += block.Players;
        }

        return [];
    }

    // A tie at the start's score, then the lower scores: each half is one seek in the board's index.
    private List<Place> From(Place start, int limit)
    {
        static Place Read(Microsoft.Data.Sqlite.SqliteDataReader row) => new(row.GetInt64(0), row.GetInt32(1));
        var (score, userNo) = (start.Score, start.UserNo);
        var places = season == 0
            ? sql.Rows($"SELECT Exp, UserNo FROM Players WHERE Exp = {score} AND UserNo >= {userNo} ORDER BY UserNo LIMIT {limit}", Read)
            : sql.Rows($"""
                SELECT SeasonExp, UserNo FROM Players WHERE Season = {season} AND SeasonExp = {score} AND UserNo >= {userNo}
                ORDER BY UserNo LIMIT {limit}
                """, Read);
        if (places.Count < limit)
        {
            var rest = limit - places.Count;
            places.AddRange(season == 0
                ? sql.Rows($"SELECT Exp, UserNo FROM Players WHERE Exp < {score} ORDER BY Exp DESC, UserNo LIMIT {rest}", Read)
                : sql.Rows($"""
                    SELECT SeasonExp, UserNo FROM Players WHERE Season = {season} AND SeasonExp < {score} AND SeasonExp > 0
                    ORDER BY SeasonExp DESC, UserNo LIMIT {rest}
                    """, Read));
        }

        return places;
    }

    public readonly record struct Place(long Score, int UserNo)
    {
        public bool IsBefore(Place other) => Score > other.Score || (Score == other.Score && UserNo < other.UserNo);
    }

    private readonly record struct Block(Place Start, long Players);
}
