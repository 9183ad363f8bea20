using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tovrel.Dev.Crowd;

/// <summary>
/// Holds connections to a backend on this computer from many loopback addresses, each sending a request a byte at a time and opened
/// again as soon as the backend closes it, and meanwhile times a new player's requests, each sent whole on a connection of its own.
/// Bounded in addresses, connections and time, and aimed only at loopback.
/// </summary>
internal sealed class CrowdCommand : IDevCommand
{
    private const int MostAddresses = 100;
    private const int MostPerAddress = 100;
    private const int MostSeconds = 300;

    // The crowd's addresses begin here; the player's is below them.
    private const int FirstCrowdAddress = 10;
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.3");

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static readonly string ServerTime = "POST /sc/svr_time HTTP/1.1\r\nHost: tovrel\r\nConnection: close\r\n"
        + "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 4\r\n\r\nct=1";

    /// <summary>What a crowd's connection sends at once, and then a byte at a time.</summary>
    private static readonly Dictionary<string, (string Whole, string Dribbled)> Sends = new()
    {
        ["headers"] = ("", "POST /sc/svr_time HTTP/1.1\r\nHost: tovrel\r\nContent-Length: 4\r\n\r\nct=1"),
        ["body"] = ("POST /nowhere HTTP/1.1\r\nHost: tovrel\r\nContent-Length: 1000\r\n\r\n", new string('x', 1000)),
    };

    public Command Build()
    {
        var url = new Argument<string>("url") { Description = "The backend, on a loopback address." };
        var sends = new Option<string>("--sends") { Description = "What trickles: headers or body.", DefaultValueFactory = _ => "headers" };
        var addresses = new Option<int>("--addresses") { Description = "How many addresses.", DefaultValueFactory = _ => 40 };
        var perAddress = new Option<int>("--per-address") { Description = "Connections from each.", DefaultValueFactory = _ => 60 };
        var pace = new Option<double>("--pace") { Description = "Seconds between two bytes.", DefaultValueFactory = _ => 5 };
        var tries = new Option<int>("--tries") { Description = "The player's requests.", DefaultValueFactory = _ => 5 };
        var settle = new Option<double>("--settle") { Description = "Seconds before the first.", DefaultValueFactory = _ => 5 };
        var command = new Command("crowd", "Time a new player's requests beside a crowd of slow senders.")
        {
            url, sends, addresses, perAddress, pace, tries, settle,
        };
        command.SetAction((result, stop) => Run(
            new Uri(result.GetRequiredValue(url)), result.GetRequiredValue(sends), result.GetValue(addresses), result.GetValue(perAddress),
            TimeSpan.FromSeconds(result.GetValue(pace)), result.GetValue(tries), TimeSpan.FromSeconds(result.GetValue(settle)), stop));
        return command;
    }

    private static async Task<int> Run(
        Uri url, string sends, int addresses, int perAddress, TimeSpan pace, int tries, TimeSpan settle, CancellationToken stop)
    {
        if (!IPAddress.TryParse(url.Host, out var host) || !IPAddress.IsLoopback(host) || host.AddressFamily != AddressFamily.InterNetwork)
            return Refuse("The backend must be on a loopback address such as 127.0.0.1.");
        if (!Sends.TryGetValue(sends, out var request))
            return Refuse("--sends is headers or body.");
        if (addresses is < 1 or > MostAddresses || perAddress is < 1 or > MostPerAddress || tries is < 1 or > 100)
            return Refuse($"At most {MostAddresses} addresses, {MostPerAddress} connections from each and 100 tries.");
        if (pace <= TimeSpan.Zero || settle < TimeSpan.Zero)
            return Refuse("--pace must be above 0 seconds, and --settle at least 0.");

        var backend = new IPEndPoint(host, url.Port);
        using var bounded = CancellationTokenSource.CreateLinkedTokenSource(stop);
        bounded.CancelAfter(TimeSpan.FromSeconds(MostSeconds));
        using var crowdStop = CancellationTokenSource.CreateLinkedTokenSource(bounded.Token);
        var crowd = Enumerable.Range(FirstCrowdAddress, addresses)
            .SelectMany(last => Enumerable.Repeat(IPAddress.Parse($"127.0.0.{last}"), perAddress))
            .Select(from => Task.Run(() => LoopbackCrowd.Straggle(backend, from, request, pace, crowdStop.Token)))
            .ToList();
        Console.WriteLine($"{addresses} x {perAddress} connections sending {sends} a byte every {pace.TotalSeconds} s");
        await Task.Delay(settle, bounded.Token);

        var firstTries = 0;
        for (var i = 1; i <= tries && !bounded.IsCancellationRequested; i++)
        {
            var waiting = Stopwatch.StartNew();
            var attempts = 0;
            var served = false;
            while (!served && waiting.Elapsed < Patience && !bounded.IsCancellationRequested)
            {
                attempts++;
                served = await Served(backend, bounded.Token);
            }

            firstTries += served && attempts == 1 ? 1 : 0;
            var outcome = served ? $"served after {waiting.Elapsed.TotalMilliseconds:F0} ms" : "not served";
            Console.WriteLine($"player {i}: {outcome}, {attempts} {(attempts == 1 ? "try" : "tries")}");
            await Task.Delay(TimeSpan.FromSeconds(1), bounded.Token);
        }

        await crowdStop.CancelAsync();
        var closed = (await Task.WhenAll(crowd)).Sum();
        Console.WriteLine($"served at the first try: {firstTries} of {tries}; the crowd's connections closed by the backend: {closed}");
        return 0;
    }

    private static int Refuse(string why)
    {
        Console.Error.WriteLine(why);
        return 1;
    }

    /// <summary>Whether a request sent whole on a new connection was answered.</summary>
    private static async Task<bool> Served(IPEndPoint backend, CancellationToken stop)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
        patience.CancelAfter(Patience);
        try
        {
            using var socket = await LoopbackCrowd.Connect(backend, Player, patience.Token);
            await socket.SendAsync(Encoding.ASCII.GetBytes(ServerTime), patience.Token);
            var reply = new StringBuilder();
            var buffer = new byte[4096];
            int read;
            while ((read = await socket.ReceiveAsync(buffer, patience.Token)) > 0)
                reply.Append(Encoding.ASCII.GetString(buffer, 0, read));
            return reply.ToString().Contains("\"rt\":", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }
}
