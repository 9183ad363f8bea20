using Microsoft.Data.Sqlite;

namespace Tovrel.Backend.Tests;

/// <summary>
/// The boards as the players' rows have them, counted afresh, and the counts that the database keeps for them held against that.
/// </summary>
internal sealed class BoardAudit
{
    private BoardAudit(List<Listed> players, int season, Shape shape, List<(int Board, long Lead, int UserNo, long Players)> blocks,
        List<(int Board, int Chunk, long Players)> chunks)
    {
        (Players, Season) = (players, season);
        Findings = [.. CheckBlocks(blocks, shape), .. CheckChunks(chunks, shape)];
    }

    public List<Listed> Players { get; }

    public int Season { get; }

    /// <summary>What the kept counts get wrong, in words.</summary>
    public List<string> Findings { get; }

    /// <summary>Everybody by experience; of equal scores, the older first.</summary>
    public List<(string Nickname, long Score)> AllTime =>
        [.. Players.OrderByDescending(p => p.Exp).ThenBy(p => p.UserNo).Select(p => (p.Nickname, p.Exp))];

    /// <summary>Those who scored this season by score, then everybody else by member number with a score of 0.</summary>
    public List<(string Nickname, long Score)> ThisSeason =>
    [
        .. Players.Where(p => Scored(p)).OrderByDescending(p => p.SeasonExp).ThenBy(p => p.UserNo).Select(p => (p.Nickname, p.SeasonExp)),
        .. Players.Where(p => !Scored(p)).OrderBy(p => p.UserNo).Select(p => (p.Nickname, 0L)),
    ];

    public static BoardAudit Read(string database)
    {
        using var connection =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        using var transaction = connection.BeginTransaction();
        return new BoardAudit(
            Rows(
                connection, "SELECT UserNo, Nickname, Exp, Season, SeasonExp FROM Players",
                r => new Listed(r.GetInt32(0), r.GetString(1), r.GetInt64(2), r.GetInt32(3), r.GetInt64(4))),
            Rows(
                connection, "SELECT IFNULL((SELECT json_extract(Json, '$.Number') FROM Documents WHERE Name = 'season'), 1)",
                r => r.GetInt32(0))[0],
            Rows(connection, "SELECT BlockPlayers, ChunkWidth FROM BoardShape", r => new Shape(r.GetInt32(0), r.GetInt32(1)))[0],
            Rows(
                connection, "SELECT Board, Lead, UserNo, Players FROM BoardBlocks ORDER BY Board, Lead, UserNo",
                r => (r.GetInt32(0), r.GetInt64(1), r.GetInt32(2), r.GetInt64(3))),
            Rows(connection, "SELECT Board, Chunk, Players FROM BoardChunks", r => (r.GetInt32(0), r.GetInt32(1), r.GetInt64(2))));
    }

    /// <summary>Sets the size of the blocks and chunks, which only a database without players may change.</summary>
    public static void Reshape(string database, int blockPlayers, int chunkWidth)
    {
        using var connection =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            $"UPDATE BoardShape SET BlockPlayers = {blockPlayers}, ChunkWidth = {chunkWidth} WHERE NOT EXISTS (SELECT 1 FROM Players)";
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    private static bool Scored(Listed player, int season) => player.Season == season && player.SeasonExp > 0;

    private static List<T> Rows<T>(SqliteConnection connection, string statement, Func<SqliteDataReader, T> read)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private bool Scored(Listed player) => Scored(player, Season);

    private IEnumerable<string> CheckBlocks(List<(int Board, long Lead, int UserNo, long Players)> blocks, Shape shape)
    {
        foreach (var board in blocks.GroupBy(b => b.Board))
        {
            var places = (board.Key == 0
                ? Players.Select(p => (Lead: -p.Exp, p.UserNo))
                : Players.Where(p => Scored(p, board.Key)).Select(p => (Lead: -p.SeasonExp, p.UserNo))).Order().ToList();
            var starts = board.ToList();
            if ((starts[0].Lead, starts[0].UserNo) != (-long.MaxValue, 0))
                yield return $"Board {board.Key} does not begin before everybody: {starts[0]}";
            for (var i = 0; i < starts.Count; i++)
            {
                var start = (starts[i].Lead, starts[i].UserNo);
                var end = i + 1 < starts.Count ? (starts[i + 1].Lead, starts[i + 1].UserNo) : (long.MaxValue, int.MaxValue);
                var counted = places.Count(p => p.CompareTo(start) >= 0 && p.CompareTo(end) < 0);
                if (counted != starts[i].Players)
                    yield return $"Board {board.Key}'s block at {start} keeps {starts[i].Players} players and holds {counted}";
                if (starts[i].Players > 2 * shape.BlockPlayers || (i > 0 && starts[i].Players == 0))
                    yield return $"Board {board.Key}'s block at {start} was not split or dropped: {starts[i].Players} players";
            }
        }

        foreach (var board in Players.Where(p => p.Season > 0 && p.SeasonExp > 0).Select(p => p.Season).Append(0).Distinct())
        {
            if (!blocks.Any(b => b.Board == board))
                yield return $"Board {board} has no blocks";
        }
    }

    private IEnumerable<string> CheckChunks(List<(int Board, int Chunk, long Players)> chunks, Shape shape)
    {
        var counted = Players.Select(p => (Board: 0, Chunk: p.UserNo / shape.ChunkWidth))
            .Concat(Players.Where(p => p.Season > 0 && p.SeasonExp > 0).Select(p => (Board: p.Season, Chunk: p.UserNo / shape.ChunkWidth)))
            .CountBy(key => key).ToDictionary();
        var kept = chunks.Where(c => c.Players != 0).ToDictionary(c => (c.Board, c.Chunk), c => (int)c.Players);
        foreach (var key in counted.Keys.Union(kept.Keys))
        {
            if (counted.GetValueOrDefault(key) != kept.GetValueOrDefault(key))
                yield return $"Chunk {key} keeps {kept.GetValueOrDefault(key)} players and holds {counted.GetValueOrDefault(key)}";
        }
    }

    public sealed record Listed(int UserNo, string Nickname, long Exp, int Season, long SeasonExp);

    private sealed record Shape(int BlockPlayers, int ChunkWidth);
}
