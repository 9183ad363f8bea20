using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

/// <summary>
/// The players who have not scored in a season, by member number, read through the kept counts of member-number chunks: all players
/// less those who scored in the season. A new season needs nothing recounted, as it starts with nobody who scored.
/// </summary>
internal sealed class Unscored
{
    private readonly Sql sql;
    private readonly int season;
    private readonly int width;
    private readonly List<Chunk> chunks;

    public Unscored(Sql sql, int season)
    {
        (this.sql, this.season) = (sql, season);
        width = (int)sql.Number($"SELECT ChunkWidth FROM BoardShape");
        chunks = sql.Rows($"""
            SELECT c.Chunk, c.Players, IFNULL(s.Players, 0) FROM BoardChunks c LEFT JOIN BoardChunks s ON s.Board = {season} AND s.Chunk = c.Chunk
            WHERE c.Board = 0 ORDER BY c.Chunk
            """, row => new Chunk(row.GetInt32(0), row.GetInt64(1), row.GetInt64(1) - row.GetInt64(2)));
        AllPlayers = chunks.Sum(c => c.All);
    }

    public long AllPlayers { get; }

    /// <summary>How many who have not scored have a smaller member number.</summary>
    public long Ahead(int userNo)
    {
        var chunk = userNo / width;
        var before = chunks.TakeWhile(c => c.Number < chunk).Sum(c => c.Players);
        return before + sql.Number($"""
            SELECT COUNT(*) FROM Players
            WHERE UserNo >= {(long)chunk * width} AND UserNo < {userNo} AND NOT (Season = {season} AND SeasonExp > 0)
            """);
    }

    /// <returns>The member numbers from the <paramref name="start"/>th (from 0), at most <paramref name="count"/> of them.</returns>
    public List<int> Range(long start, int count)
    {
        var (found, before) = (new List<int>(), 0L);
        foreach (var chunk in chunks)
        {
            if (found.Count == count)
                break;
            if (start >= before + chunk.Players)
            {
                before += chunk.Players;
                continue;
            }

            var skip = (int)Math.Max(0, start - before);
            found.AddRange(sql.Rows($"""
                SELECT UserNo FROM Players
                WHERE UserNo >= {(long)chunk.Number * width} AND UserNo < {(chunk.Number + 1L) * width} AND NOT (Season = {season} AND SeasonExp > 0)
                ORDER BY UserNo LIMIT {count - found.Count} OFFSET {skip}
                """, row => row.GetInt32(0)));
            before += chunk.Players;
        }

        return found;
    }

    private readonly record struct Chunk(int Number, long All, long Players);
}
