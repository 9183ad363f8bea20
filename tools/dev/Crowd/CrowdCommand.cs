using System.CommandLine;
using System.Net;
using System.Net.Sockets;

namespace Tovrel.Dev.Crowd;

/// <summary>
/// Holds connections to a backend on this computer from many loopback addresses, each sending a request a byte at a time and opened
/// again as soon as the backend closes it, and meanwhile times a new player's rounds of requests, each sent whole on a connection
/// of its own. Bounded in addresses, connections and time, and aimed only at loopback.
/// </summary>
internal sealed class CrowdCommand : IDevCommand
{
    private const int MostAddresses = 4_000;
    private const int MostPerAddress = 100;
    private const int MostConnections = 10_000;
    private const int MostRounds = 100;
    private const int MostSeconds = 300;

    // The crowd's addresses are 127.1.0.1 and on, 250 to a block, apart from the player's.
    private const int Block = 250;

    private const string Form = "Content-Type: application/x-www-form-urlencoded\r\n";

    // Asked for again and again on one connection.
    private const int Pipelined = 200;

    /// <summary>What a crowd's connection sends at once and then a byte at a time, and how it reads the replies.</summary>
    private static readonly Dictionary<string, ((string Whole, string Dribbled) Request, Reading Reading)> Sends = new()
    {
        ["headers"] = (("", "POST /sc/svr_time HTTP/1.1\r\nHost: tovrel\r\n" + Form + "Content-Length: 4\r\n\r\nct=1"), Reading.All),
        ["body"] = (LoopbackCrowd.GameForm, Reading.All),
        ["late-body"] = (("POST /nowhere HTTP/1.1\r\nHost: tovrel\r\nContent-Length: 1000\r\n\r\n", new string('x', 1000)), Reading.All),
        ["silent"] = (("", ""), Reading.All),
        ["package"] = (("GET /tovrel_file/Android/1/r3 HTTP/1.1\r\nHost: tovrel\r\n\r\n", ""), Reading.Slowly),
        ["pipelined"] = ((string.Concat(Enumerable.Repeat(
            "GET /tovrel_file/Android/1/assetBundles.json HTTP/1.1\r\nHost: tovrel\r\n\r\n", Pipelined)), ""), Reading.Never),
    };

    public Command Build()
    {
        var url = new Argument<string>("url") { Description = "The backend, on a loopback address." };
        var sends = new Option<string>("--sends")
        {
            Description = "What trickles: headers; body, a form that the game route reads before its reply; late-body, read after the "
                + "reply to a path that is not found; or silent, nothing. Or what is sent whole and then read slowly: package, a "
                + "machine's package read a byte at each pace through a 4 KB receive buffer; pipelined, 200 requests at once for the "
                + "packages' list, whose replies are never read.",
            DefaultValueFactory = _ => "headers",
        };
        var addresses = new Option<int>("--addresses") { Description = "How many addresses.", DefaultValueFactory = _ => 40 };
        var perAddress = new Option<int>("--per-address") { Description = "Connections from each.", DefaultValueFactory = _ => 60 };
        var pace = new Option<double>("--pace")
        {
            Description = "Seconds between two bytes sent, or read for a package.",
            DefaultValueFactory = _ => 5,
        };
        var lifetime = new Option<double>("--lifetime")
        {
            Description = "Seconds after which a connection closes itself and opens again; 0 to keep it until the backend closes it.",
        };
        var inStep = new Option<bool>("--in-step") { Description = "Send every connection's bytes at the ticks of the pace." };
        var rounds = new Option<int>("--rounds") { Description = "The player's rounds of three requests.", DefaultValueFactory = _ => 10 };
        var together = new Option<bool>("--together") { Description = "Open a round's three connections at once, not one after another." };
        var settle = new Option<double>("--settle") { Description = "Seconds before the first round.", DefaultValueFactory = _ => 5 };
        var command = new Command(
            "crowd",
            "Time a new player's requests beside a crowd of slow senders. The crowd fills the backend only when it holds more "
            + "connections than the backend serves, about a quarter of its file limit: start the backend under ulimit -n 4096, about "
            + "950 places, beside the default crowd of 40 addresses with 60 connections each.")
        {
            url, sends, addresses, perAddress, pace, lifetime, inStep, rounds, together, settle,
        };
        command.SetAction((result, stop) => Run(
            new Uri(result.GetRequiredValue(url)), result.GetRequiredValue(sends), result.GetValue(addresses), result.GetValue(perAddress),
            new Crowding(
                TimeSpan.FromSeconds(result.GetValue(pace)), TimeSpan.FromSeconds(result.GetValue(lifetime)), result.GetValue(inStep)),
            result.GetValue(rounds), result.GetValue(together), TimeSpan.FromSeconds(result.GetValue(settle)), stop));
        return command;
    }

    private static async Task<int> Run(
        Uri url, string sends, int addresses, int perAddress, Crowding crowding, int rounds, bool together, TimeSpan settle,
        CancellationToken stop)
    {
        if (!IPAddress.TryParse(url.Host, out var host) || !IPAddress.IsLoopback(host) || host.AddressFamily != AddressFamily.InterNetwork)
            return Refuse("The backend must be on a loopback address such as 127.0.0.1.");
        if (!Sends.TryGetValue(sends, out var kind))
            return Refuse($"--sends is one of {string.Join(", ", Sends.Keys)}.");
        if (addresses is < 1 or > MostAddresses || perAddress is < 1 or > MostPerAddress || addresses * perAddress > MostConnections
            || rounds is < 1 or > MostRounds)
        {
            return Refuse($"At most {MostAddresses} addresses, {MostPerAddress} connections from each, {MostConnections} in all and "
                + $"{MostRounds} rounds.");
        }

        if (crowding.Pace <= TimeSpan.Zero || crowding.Lifetime < TimeSpan.Zero || settle < TimeSpan.Zero)
            return Refuse("--pace must be above 0 seconds, and --lifetime and --settle at least 0.");

        var backend = new IPEndPoint(host, url.Port);
        using var bounded = CancellationTokenSource.CreateLinkedTokenSource(stop);
        bounded.CancelAfter(TimeSpan.FromSeconds(MostSeconds));
        using var crowdStop = CancellationTokenSource.CreateLinkedTokenSource(bounded.Token);
        var life = crowding.Lifetime > TimeSpan.Zero ? crowding.Lifetime : (TimeSpan?)null;
        var crowd = Enumerable.Range(0, addresses)
            .SelectMany(index => Enumerable.Repeat(CrowdAddress(index), perAddress))
            .Select(from => Task.Run(() =>
                LoopbackCrowd.Straggle(backend, from, kind.Request, crowding.Pace, crowdStop.Token, life, crowding.InStep, kind.Reading)))
            .ToList();
        Console.WriteLine($"{addresses} x {perAddress} connections sending {sends}"
            + (kind.Reading == Reading.Slowly ? ", reading" : "") + (kind.Reading == Reading.Never ? ", never reading" : "")
            + (kind.Reading == Reading.Never ? "" : $" a byte every {crowding.Pace.TotalSeconds} s")
            + (crowding.InStep ? ", in step" : "") + (life is { } lives ? $", each closing itself after {lives.TotalSeconds} s" : ""));
        try
        {
            await Task.Delay(settle, bounded.Token);
            var times = new CrowdPlayer(backend, together);
            for (var i = 1; i <= rounds && !bounded.IsCancellationRequested; i++)
            {
                Console.WriteLine($"round {i}: {await times.Play(bounded.Token)}");
                await Task.Delay(TimeSpan.FromSeconds(1), bounded.Token);
            }

            await crowdStop.CancelAsync();
            var closed = (await Task.WhenAll(crowd)).Sum();
            Console.WriteLine($"{times}; the crowd's connections closed by the backend: {closed}");
            return 0;
        }
        catch (OperationCanceledException)
        {
            return Refuse($"Stopped, or past {MostSeconds} s.");
        }
    }

    private static IPAddress CrowdAddress(int index) => new([127, 1, (byte)(index / Block), (byte)((index % Block) + 1)]);

    private static int Refuse(string why)
    {
        Console.Error.WriteLine(why);
        return 1;
    }

    /// <summary>How the crowd's connections send.</summary>
    private sealed record Crowding(TimeSpan Pace, TimeSpan Lifetime, bool InStep);
}
