using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class CrashTests : BackendTest
{
    private const int Players = 16;
    private const int Kills = 3;
    private const int SpinsBetweenKills = 200;

    private int acknowledged;
    private volatile bool finished;

    [Fact]
    public async Task Through_dropped_replies_and_killed_processes_every_spin_is_booked_exactly_once()
    {
        await Host.DisposeAsync();
        using var backend = new BackendProcess(Folder);
        await backend.Start();
        using var http = new HttpClient { BaseAddress = backend.Address };
        var clients = Enumerable.Range(0, Players).Select(_ => new Client(http)).ToList();
        foreach (var client in clients)
        {
            await client.Auth("anonymous");
            await client.Enter("join");
        }

        var games = clients.Select((client, seed) => Play(client, new SeededRandom(seed))).ToList();
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                await MoreSpins(games);
                backend.Kill();
                await backend.Start();
            }

            await MoreSpins(games);
        }
        finally
        {
            finished = true;
        }

        var played = await Task.WhenAll(games);
        await Task.WhenAll(clients.Zip(played, async (client, spins) =>
        {
            var spin = spins[^1];
            Assert.Equal(spin.Reply.ToJsonString(), (await client.Resend(spin.Ct, spin.Name, "bet_su=1")).ToJsonString());
        }));

        backend.Kill();
        await Restart(Options);
        foreach (var (client, spins) in clients.Zip(played))
        {
            var ledger = Office.Ledger(client.UserNo);
            Assert.Equal(
                spins.Select(s => (s.Name, s.Ct, s.Reply.Long("winCoin"))),
                ledger.Skip(1).Select(row => (row.Request, row.Ct, row.Gold + row.Bet)));
            Assert.Equal(ledger.Sum(row => row.Gold), Office.Player(client.UserNo).Gold);
            Assert.Equal(ledger.Sum(row => row.Gold), spins[^1].Reply.Long("gold"));
        }
    }

    /// <summary>Sends until a reply gets through: one in five is thrown away, and none comes while the backend is down.</summary>
    private static async Task<JsonNode> Insist(Client client, string name, SeededRandom drops)
    {
        for (var failures = 0; ;)
        {
            try
            {
                var reply = await client.Resend(client.Ct, name, "bet_su=1");
                if (drops.Next(5) > 0)
                    return reply;
            }
            catch (Exception e) when (e is HttpRequestException or System.Net.Sockets.SocketException && ++failures < 1000)
            {
                await Task.Delay(50);
            }
        }
    }

    private async Task MoreSpins(List<Task<List<Spin>>> games)
    {
        var goal = acknowledged + SpinsBetweenKills;
        while (Volatile.Read(ref acknowledged) < goal && !games.Exists(game => game.IsFaulted))
            await Task.Delay(5);
    }

    private async Task<List<Spin>> Play(Client client, SeededRandom drops)
    {
        var spins = new List<Spin>();
        while (!finished)
        {
            var name = spins.Count > 0 && spins[^1].Reply.Long("freeSpin_ct") > 0 ? "s01f" : "s01n";
            client.Ct++;
            spins.Add(new Spin(name, client.Ct, await Insist(client, name, drops)));
            Assert.Equal(0, spins[^1].Reply.Long("rt"));
            Interlocked.Increment(ref acknowledged);
        }

        return spins;
    }

    private sealed record Spin(string Name, int Ct, JsonNode Reply);
}
