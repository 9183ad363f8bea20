using System.Collections.Concurrent;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

/// <summary>
/// Players against a backend process that is killed, from a seeded source, at random moments: after a random number of answers, so
/// that a slow machine sees as much play as a fast one. After every restart the ledger is audited against all that was answered, and
/// the boards' kept counts against the players.
/// </summary>
internal sealed class CrashRun(string folder, int players, int kills, long seed)
{
    /// <summary>The backend's settings, by their names in <c>settings.json</c>.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>The most answers between two kills; each time a number up to it is drawn.</summary>
    public int MostAnswersBetweenKills { get; init; } = 400;

    /// <summary>Stops killing once something is found.</summary>
    public bool UntilFirstFinding { get; init; }

    private string Database => Path.Combine(folder, "backend", "tovrel.db");

    /// <returns>What did not hold: a replay that differs, an answer the ledger lacks or holds twice, a balance off its ledger, a
    /// board's count off its players, an error in the backend's log.</returns>
    public async Task<List<string>> Run()
    {
        var (findings, tally, random) = (new ConcurrentQueue<string>(), new Tally(), new SeededRandom(seed));
        using var backend = new BackendProcess(folder, Settings);
        await backend.Start();

        // Blocks of two players and chunks of four member numbers, so that the spins move the players across them all the time.
        backend.Kill();
        BoardAudit.Reshape(Database, blockPlayers: 2, chunkWidth: 4);
        await backend.Start();

        using var http = new HttpClient { BaseAddress = backend.Address };
        var gamblers = Enumerable.Range(1, players)
            .Select(player => new Gambler(http, backend, new SeededRandom((seed * 1_000) + player), findings, tally)).ToList();
        await Task.WhenAll(gamblers.Select(gambler => gambler.Join()));

        using var stop = new CancellationTokenSource();
        var games = gamblers.ConvertAll(gambler => Task.Run(() => gambler.Play(stop.Token)));
        var firstToEnd = Task.WhenAny(games);
        var killed = 0;
        for (; killed < kills && !(UntilFirstFinding && !findings.IsEmpty); killed++)
        {
            await Task.WhenAny(tally.Reach(tally.Count + 1 + random.Next(MostAnswersBetweenKills)), firstToEnd);
            if (firstToEnd.IsCompleted)
                await await firstToEnd;

            backend.Kill();
            await backend.Start();
            Audit(gamblers, findings);
        }

        await stop.CancelAsync();
        await Task.WhenAll(games);
        await Task.WhenAll(gamblers.Select(gambler => gambler.LogInAgain()));
        Audit(gamblers, findings);
        Report(gamblers, killed, tally.Count);
        return [.. findings.Distinct(), .. backend.Errors()];
    }

    private static void Report(List<Gambler> gamblers, int killed, long answers)
    {
        var sent = gamblers.SelectMany(gambler => gambler.Sent).GroupBy(count => count.Key, count => count.Value)
            .OrderBy(name => name.Key, StringComparer.Ordinal).Select(name => $"{name.Key} {name.Sum()}");
        TestContext.Current.TestOutputHelper?.WriteLine($"{killed} kills, {answers} answers: {string.Join(", ", sent)}");
    }

    private void Audit(List<Gambler> gamblers, ConcurrentQueue<string> findings)
    {
        var answers = gamblers.ToDictionary(gambler => gambler.UserNo, gambler => gambler.Answers());
        foreach (var finding in LedgerAudit.Check(Database, answers).Concat(BoardAudit.Read(Database).Findings))
            findings.Enqueue(finding);
    }
}
