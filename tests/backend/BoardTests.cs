using Tovrel.Backend.Storage.Migrations;

namespace Tovrel.Backend.Tests;

/// <summary>
/// The boards read through their kept counts, against the players counted afresh, on blocks of two players and chunks of four member
/// numbers, so that a few players cross them all the time.
/// </summary>
public sealed class BoardTests : BackendTest
{
    private const int PageRows = 4;

    /// <summary>The database as the previous version left it: its upkeep wrote every block and chunk of every move.</summary>
    private static readonly string PreviousUpkeep = string.Join(";\n", [
        .. BoardMovesSql.TriggerNames.Select(name => $"DROP TRIGGER {name}"),
        "DELETE FROM __EFMigrationsHistory WHERE MigrationId LIKE '%_BoardMoves'",
        .. BoardMovesSql.Replaced,
    ]);

    private string DatabasePath => Path.Combine(Folder, "backend", "tovrel.db");

    [Fact]
    public async Task Every_page_and_rank_follows_ties_moves_and_new_players()
    {
        var askers = await Begin();
        var listed = new List<int>();
        foreach (var exp in new[] { 300, 0, 500, 300, 0, 100, 300, 700, 0, 100, 300, 50 })
            listed.Add(Office.AddPlayer($"p{listed.Count}", exp));
        await Check(askers);

        // Moves up and down across blocks and pages, into ties and out of them; then newcomers, behind everybody of their score.
        foreach (var (index, exp) in new[] { (1, 1000), (7, 300), (4, 300), (11, 2000), (0, 301), (9, 0), (1, 1001) })
        {
            Office.SetExp(listed[index], exp);
            await Check(askers);
        }

        foreach (var exp in new[] { 0, 300, 5000, 300 })
        {
            listed.Add(Office.AddPlayer($"p{listed.Count}", exp));
            await Check(askers);
        }

        Office.SetExp(askers[1].UserNo, 300);
        await Check(askers);
    }

    [Fact]
    public async Task A_new_season_starts_with_nobody_ahead_and_counts_those_who_score_in_it()
    {
        var askers = await Begin();
        var listed = new List<int>();
        foreach (var exp in new[] { 300, 0, 500, 300, 700, 100, 0, 300, 900 })
            listed.Add(Office.AddPlayer($"p{listed.Count}", exp));
        await Check(askers);

        await BeginNextSeason();
        var audit = await Check(askers);
        Assert.Equal(audit.Players.OrderBy(p => p.UserNo).Select(p => (p.Nickname, 0L)), audit.ThisSeason);

        // Scoring in the new season leaves the last season's row behind, and a score of that season counts for nothing now.
        foreach (var (index, exp) in new[] { (3, 50), (8, 40), (0, 50), (5, 60), (3, 70) })
        {
            Office.SetExp(listed[index], exp);
            await Check(askers);
        }

        Office.SetExp(askers[0].UserNo, 55);
        await BeginNextSeason();
        await Check(askers);
        Office.SetExp(listed[2], 10);
        listed.Add(Office.AddPlayer("late", 20));
        await Check(askers);
    }

    [Fact]
    public async Task Counts_that_the_previous_upkeep_kept_through_moves_stay_exact_after_the_upgrade()
    {
        var askers = await Begin();
        var listed = new List<int>();
        foreach (var exp in new[] { 300, 0, 500, 300, 700, 100, 0, 300 })
            listed.Add(Office.AddPlayer($"p{listed.Count}", exp));
        await Host.DisposeAsync();
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            database.Open();
            database.Rows(PreviousUpkeep);
            foreach (var (index, exp) in new[] { (1, 1000), (4, 0), (6, 300), (2, 50), (0, 301) })
                database.Rows($"UPDATE Players SET Exp = {exp}, SeasonExp = {exp} WHERE UserNo = {listed[index]}");
        }

        await Restart(Options);
        await Check(askers);
        foreach (var (index, exp) in new[] { (1, 1001), (4, 300), (3, 2000), (7, 0), (6, 299) })
        {
            Office.SetExp(listed[index], exp);
            await Check(askers);
        }
    }

    /// <summary>Small blocks and chunks, on a database that has no players yet, and three players who ask.</summary>
    private async Task<List<Client>> Begin()
    {
        await Host.DisposeAsync();
        BoardAudit.Reshape(DatabasePath, blockPlayers: 2, chunkWidth: 4);
        await Restart(Options);
        var askers = new List<Client>();
        for (var i = 0; i < 3; i++)
        {
            askers.Add(await Join());
            await askers[i].Ok("nickname", $"nickname=asker{i}");
        }

        return askers;
    }

    /// <summary>What winning the grand jackpot does to the season: the next one begins, and no player's row changes.</summary>
    private async Task BeginNextSeason()
    {
        await Host.DisposeAsync();
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = """
                INSERT INTO Documents (Name, Json) VALUES ('season', '{"Number":2}')
                ON CONFLICT (Name) DO UPDATE SET Json = json_set(Json, '$.Number', json_extract(Json, '$.Number') + 1, '$.Bets', 0)
                """;
            command.ExecuteNonQuery();
        }

        await Restart(Options);
    }

    /// <summary>Every page of both boards, and each asker's rank on them, as the players have them now; and the kept counts.</summary>
    private async Task<BoardAudit> Check(List<Client> askers)
    {
        var audit = BoardAudit.Read(DatabasePath);
        Assert.Empty(audit.Findings);
        foreach (var (type, board) in new[] { (0, audit.AllTime), (1, audit.ThisSeason) })
        {
            var paged = new List<(string, long)>();
            for (var start = 0; start < board.Count + PageRows; start += PageRows)
            {
                var page = await askers[start / PageRows % askers.Count]
                    .Ok("rank_exp", $"rank_type={type}&start={start}&end={start + PageRows - 1}");
                Assert.Equal(board.Count, page.Long("total"));
                var rows = page.List("rank_exp");
                Assert.Equal(Enumerable.Range(start, rows.Count), rows.Select(row => (int)row.Long("ranking")));
                paged.AddRange(rows.Select(row => (row.Text("nickname"), row.Long("score"))));
            }

            Assert.Equal(board, paged);
            foreach (var asker in askers)
            {
                var page = await asker.Ok("rank_exp", $"rank_type={type}&start=0&end=0");
                var name = audit.Players.Single(p => p.UserNo == asker.UserNo).Nickname;
                Assert.Equal((type, board.FindIndex(row => row.Nickname == name)), (type, (int)page.Long("my_rank.rankingDisplay")));
            }
        }

        return audit;
    }
}
