using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

/// <summary>
/// The players who have not scored in a season, by member number, read through the kept counts of member-number chunks: all players
/// less those who scored in the season. A new season needs nothing recounted, as it starts with nobody who scored.
/// </summary>
internal sealed class Unscored(Sql sql, int season)
{
    private readonly int width = (int)sql.Number($"SELECT ChunkWidth FROM BoardShape");

    public long AllPlayers => sql.Number($"SELECT IFNULL(SUM(Players), 0) FROM BoardChunks WHERE Board = 0");

    /// <summary>How many who have not scored have a smaller member number.</summary>
    public long Ahead(int userNo)
    {
        var (chunk, first) = (userNo / width, (long)(userNo / width) * width);
        return sql.Number($"SELECT IFNULL(SUM(Players), 0) FROM BoardChunks WHERE Board = 0 AND Chunk < {chunk}")
            - sql.Number($"SELECT IFNULL(SUM(Players), 0) FROM BoardChunks WHERE Board = {season} AND Chunk < {chunk}")
            + sql.Number($"""
                SELECT COUNT(*) FROM Players WHERE UserNo >= {first} AND UserNo < {userNo} AND NOT (Season = {season} AND SeasonExp > 0)
                """);
    }

    /// <returns>The member numbers from the <paramref name="start"/>th (from 0), at most <paramref name="count"/> of them.</returns>
    public List<int> Range(long start, int count)
    {
        var (before, first) = (0L, (long?)null);
        sql.Scan($"""
            SELECT c.Chunk, c.Players - IFNULL(s.Players, 0)
            FROM BoardChunks c LEFT JOIN BoardChunks s ON s.Board = {season} AND s.Chunk = c.Chunk
            WHERE c.Board = 0 ORDER BY c.Chunk
            """, row =>
        {
            if (start < before + row.GetInt64(1))
                first = row.GetInt64(0) * width;
            else
                before += row.GetInt64(1);
            return first is null;
        });
        return first is { } from
            ? sql.Rows($"""
                SELECT UserNo FROM Players WHERE UserNo >= {from} AND NOT (Season = {season} AND SeasonExp > 0)
                ORDER BY UserNo LIMIT {count} OFFSET {start - before}
                """, row => row.GetInt32(0))
            : [];
    }
}
