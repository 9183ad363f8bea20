using Microsoft.Data.Sqlite;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

/// <summary>
/// Holds what players were told against what the database keeps: each answered play has its one row in the ledger, no "ct" has two,
/// every balance that a reply showed is the sum of the ledger up to that request, and every balance now is the sum of its ledger.
/// </summary>
internal static class LedgerAudit
{
    /// <param name="answers">By member number; taken before the database is read, so that all of them must be in it.</param>
    /// <returns>What does not hold, in words.</returns>
    public static List<string> Check(string database, IReadOnlyDictionary<int, List<Answer>> answers)
    {
        var (ledger, balances) = Read(database);
        var findings = new List<string>();
        foreach (var (userNo, rows) in ledger)
        {
            findings.AddRange(rows.GroupBy(row => row.Ct).Where(same => same.Count() > 1)
                .Select(same => $"Player {userNo} has {same.Count()} rows for ct {same.Key}: {string.Join(", ", same)}"));
        }

        foreach (var (userNo, (gold, jewels)) in balances)
        {
            var rows = ledger.GetValueOrDefault(userNo) ?? [];
            if ((gold, jewels) != (rows.Sum(row => row.Gold), rows.Sum(row => row.Jewels)))
            {
                findings.Add(
                    $"Player {userNo} has {gold} gold and {jewels} jewels, "
                    + $"and a ledger of {rows.Sum(r => r.Gold)} and {rows.Sum(r => r.Jewels)}");
            }
        }

        foreach (var (userNo, told) in answers)
            findings.AddRange(CheckAnswers(userNo, told, ledger.GetValueOrDefault(userNo) ?? []));
        return findings;
    }

    private static IEnumerable<string> CheckAnswers(int userNo, List<Answer> answers, List<Row> rows)
    {
        var byCt = rows.OrderBy(row => row.Ct).ToList();
        var (cts, gold, jewels) = (byCt.ConvertAll(row => row.Ct), new long[byCt.Count + 1], new long[byCt.Count + 1]);
        for (var i = 0; i < byCt.Count; i++)
            (gold[i + 1], jewels[i + 1]) = (gold[i] + byCt[i].Gold, jewels[i] + byCt[i].Jewels);
        var own = rows.ToLookup(row => row.Ct);
        var shownRight = true;

        foreach (var answer in answers.Where(answer => answer.Reply.Code() == 0))
        {
            var what = $"Player {userNo}'s answered {answer.Name} with ct {answer.Ct}";
            if (PlayRequest.TryParseName(answer.Name, out _, out _) && own[answer.Ct].Count(row => row.Request == answer.Name) != 1)
                yield return $"{what} has {own[answer.Ct].Count()} rows in the ledger";

            // Once a balance is off, those after it are off by as much: the first one tells it all.
            var (upTo, reply) = (RowsUpTo(cts, answer.Ct), answer.Reply["user"] ?? answer.Reply);
            var held = (gold[upTo], jewels[upTo]);
            var shown = (
                reply["gold"] is null ? held.Item1 : reply.Long("gold"), reply["jewel"] is null ? held.Item2 : reply.Long("jewel"));
            if (shownRight && shown != held)
            {
                shownRight = false;
                yield return $"{what} showed {shown} in gold and jewels, and the ledger up to it holds {held}";
            }
        }
    }

    /// <returns>How many of the sorted <paramref name="cts"/> are at most <paramref name="ct"/>.</returns>
    private static int RowsUpTo(List<int> cts, int ct)
    {
        var (low, high) = (0, cts.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = cts[middle] <= ct ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    private static (Dictionary<int, List<Row>> Ledger, Dictionary<int, (long Gold, long Jewels)> Balances) Read(string database)
    {
        using var connection =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        using var snapshot = connection.BeginTransaction(deferred: true);
        var ledger = new Dictionary<int, List<Row>>();
        using (var command = new SqliteCommand("SELECT UserNo, Ct, Request, Gold, Jewels FROM Ledger ORDER BY Id", connection, snapshot))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var userNo = reader.GetInt32(0);
                if (!ledger.TryGetValue(userNo, out var rows))
                    ledger[userNo] = rows = [];
                rows.Add(new Row(reader.GetInt32(1), reader.GetString(2), reader.GetInt64(3), reader.GetInt64(4)));
            }
        }

        var balances = new Dictionary<int, (long, long)>();
        using (var command = new SqliteCommand("SELECT UserNo, Gold, Jewels FROM Players", connection, snapshot))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                balances[reader.GetInt32(0)] = (reader.GetInt64(1), reader.GetInt64(2));
        }

        return (ledger, balances);
    }

    private sealed record Row(int Ct, string Request, long Gold, long Jewels);
}
