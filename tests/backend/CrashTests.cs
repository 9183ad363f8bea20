namespace Tovrel.Backend.Tests;

public sealed class CrashTests : BackendTest
{
    private const int Players = 12;
    private const int Kills = 20;

    [Fact]
    public async Task Through_lost_answers_repeats_logins_and_killed_processes_every_answer_is_booked_once_and_nothing_fails()
    {
        await Host.DisposeAsync();
        var findings = await new CrashRun(Folder, Players, Kills, seed: 1).Run();
        Assert.True(findings.Count == 0, string.Join('\n', findings.Take(20)));
    }

    /// <summary>The audit above is only worth its silence if it speaks when a reply goes out before its commit.</summary>
    [Fact]
    public async Task A_reply_sent_before_its_commit_is_lost_by_a_kill_and_the_audit_says_so()
    {
        await Host.DisposeAsync();
        var run = new CrashRun(Folder, players: 4, kills: 5, seed: 2)
        {
            Settings = new Dictionary<string, string> { ["Backend:Faults:ReplyBeforeCommit"] = "true" },
            MostAnswersBetweenKills = 40,
            UntilFirstFinding = true,
        };
        Assert.Contains(await run.Run(), finding => finding.Contains("has 0 rows in the ledger", StringComparison.Ordinal));
    }
}
