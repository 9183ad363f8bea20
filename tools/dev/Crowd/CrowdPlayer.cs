using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tovrel.Dev.Crowd;

/// <summary>
/// A new player on an address of its own, whose rounds ask the server's time, the packages' list and a machine's rule (without a key,
/// which is refused, but answered), each sent whole on a connection of its own and tried again until answered.
/// </summary>
internal sealed class CrowdPlayer(IPEndPoint backend, bool together)
{
    private const string Form = "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 4\r\n\r\nct=1";

    private static readonly IPAddress Address = IPAddress.Parse("127.0.0.3");

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static readonly string[] Round =
    [
        "POST /sc/svr_time HTTP/1.1\r\nHost: tovrel\r\nConnection: close\r\n" + Form,
        "GET /tovrel_file/Android/1/assetBundles.json HTTP/1.1\r\nHost: tovrel\r\nConnection: close\r\n\r\n",
        "POST /sc/get_rule HTTP/1.1\r\nHost: tovrel\r\nConnection: close\r\n" + Form,
    ];

    private int asked;
    private int atFirstTry;
    private int unanswered;
    private TimeSpan worst;

    /// <summary>Plays one round, its three requests opened at once when together, and tells how it went.</summary>
    public async Task<string> Play(CancellationToken stop)
    {
        var outcomes = new List<(bool Served, int Tries, TimeSpan Wait)>();
        if (together)
        {
            outcomes.AddRange(await Task.WhenAll(Round.Select(request => Ask(request, stop))));
        }
        else
        {
            foreach (var request in Round)
                outcomes.Add(await Ask(request, stop));
        }

        var first = outcomes.Count(outcome => outcome.Served && outcome.Tries == 1);
        var lost = outcomes.Count(outcome => !outcome.Served);
        var longest = outcomes.Max(outcome => outcome.Wait);
        (asked, atFirstTry, unanswered) = (asked + outcomes.Count, atFirstTry + first, unanswered + lost);
        worst = longest > worst ? longest : worst;
        return $"{first} of {outcomes.Count} served at the first try, {lost} not within {Patience.TotalSeconds} s, "
            + $"the most tries {outcomes.Max(outcome => outcome.Tries)}, the longest wait {longest.TotalMilliseconds:F0} ms";
    }

    public override string ToString() => $"served at the first try: {atFirstTry} of {asked}; not served within "
        + $"{Patience.TotalSeconds} s: {unanswered}; the worst wait: {worst.TotalMilliseconds:F0} ms";

    private async Task<(bool Served, int Tries, TimeSpan Wait)> Ask(string request, CancellationToken stop)
    {
        var waiting = Stopwatch.StartNew();
        var tries = 0;
        var served = false;
        while (!served && waiting.Elapsed < Patience && !stop.IsCancellationRequested)
        {
            tries++;
            served = await Served(request, stop);
        }

        return (served, tries, waiting.Elapsed);
    }

    /// <summary>Whether a request sent whole on a new connection was answered.</summary>
    private async Task<bool> Served(string request, CancellationToken stop)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
        patience.CancelAfter(Patience);
        try
        {
            using var socket = await LoopbackCrowd.Connect(backend, Address, patience.Token);
            await socket.SendAsync(Encoding.ASCII.GetBytes(request), patience.Token);
            var reply = new StringBuilder();
            var buffer = new byte[4096];
            int read;
            while ((read = await socket.ReceiveAsync(buffer, patience.Token)) > 0)
                reply.Append(Encoding.ASCII.GetString(buffer, 0, read));
            return reply.ToString().StartsWith("HTTP/1.1 200 ", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }
}
