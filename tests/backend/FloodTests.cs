using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tovrel.Dev.Crowd;

namespace Tovrel.Backend.Tests;

public sealed class FloodTests : IDisposable
{
    private const int FileLimit = 512;

    // So few files that the backend keeps its fewest places.
    private const int SmallRoomFileLimit = 384;

    // Each within its share, and together far more than the backend serves at the file limit.
    private const int CrowdAddresses = 4;
    private const int PerCrowdAddress = 60;

    /// <summary>What each of a crowd's connections asks before it stays open: nothing, or one request that is answered.</summary>
    private static readonly Dictionary<string, string?> CrowdRequests = new()
    {
        ["silent"] = null,
        ["a file"] = "GET /tovrel_file/Android/project.json HTTP/1.1\r\nHost: tovrel\r\n\r\n",
        ["a body left unread"] = "POST /tovrel_file/Android/project.json HTTP/1.1\r\nHost: tovrel\r\nContent-Length: 5\r\n\r\nhello",
    };

    /// <summary>What each of a crowd's connections sends at once and then a byte at a time: headers, or a body nothing reads.</summary>
    private static readonly Dictionary<string, (string Whole, string Dribbled)> Stragglers = new()
    {
        ["headers"] = ("", "POST /sc/svr_time HTTP/1.1\r\nHost: tovrel\r\nContent-Length: 4\r\n\r\nct=1"),
        ["a body"] = ("POST /nowhere HTTP/1.1\r\nHost: tovrel\r\nContent-Length: 100\r\n\r\n", new string('x', 100)),
    };

    private static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");

    private readonly string folder = Directory.CreateTempSubdirectory("tovrel-flood").FullName;

    [Fact]
    public async Task Idle_connections_past_the_file_limit_give_way_to_a_new_one_and_once_they_go_the_backend_answers_at_once()
    {
        // One address may take every connection, so that its flood reaches the file limit.
        var settings = new Dictionary<string, string> { ["Backend:Connections:PerAddress"] = "0" };
        using var backend = new BackendProcess(folder, settings, fileLimit: FileLimit);
        await backend.Start();
        using var http = new HttpClient { BaseAddress = backend.Address, Timeout = TimeSpan.FromSeconds(10) };

        var flood = await Flood(backend.Address, FileLimit * 3, IPAddress.Loopback);
        var during = Stopwatch.StartNew();
        Assert.Contains("\"rt\":", await ServerTime(http));
        Assert.InRange(during.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));

        flood.ForEach(socket => socket.Dispose());
        var after = Stopwatch.StartNew();
        Assert.Contains("\"rt\":", await ServerTime(http));
        Assert.InRange(after.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
    }

    [Fact]
    public async Task One_address_holds_only_its_share_of_connections_and_its_silent_ones_go_as_soon_as_slow_headers()
    {
        var settings = new Dictionary<string, string>
        {
            ["Backend:Connections:PerAddress"] = "16",
            ["Backend:Connections:HeaderSeconds"] = "2",
        };
        using var backend = new BackendProcess(folder, settings, fileLimit: FileLimit);
        await backend.Start();
        using var kept = Client(backend.Address, Flooder, keepAlive: true);
        Assert.Contains("\"rt\":", await ServerTime(kept));

        // Far more than the backend serves in all: without a share, these keep everyone out.
        var flood = await Flood(backend.Address, FileLimit, Flooder);
        using (var others = Client(backend.Address, IPAddress.Loopback, keepAlive: false))
        {
            for (var i = 0; i < 5; i++)
                Assert.Contains("\"rt\":", await ServerTime(others));
        }

        Assert.Contains("\"rt\":", await ServerTime(kept));
        using (var flooder = Client(backend.Address, Flooder, keepAlive: false))
            await Assert.ThrowsAnyAsync<HttpRequestException>(() => ServerTime(flooder));

        var silence = Stopwatch.StartNew();
        await Task.WhenAll(flood.Select(ClosedByServer));
        Assert.InRange(silence.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(6));
        flood.ForEach(socket => socket.Dispose());
        using (var flooder = Client(backend.Address, Flooder, keepAlive: false))
            Assert.Contains("\"rt\":", await ServerTime(flooder));
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("a file")]
    [InlineData("a body left unread")]
    public async Task A_crowd_of_addresses_holding_every_connection_gives_way_to_a_new_player_and_cuts_none_at_work(string crowdAsks)
    {
        using var backend = await Patient();

        using var halfway = await Connect(backend.Address, IPAddress.Parse("127.0.0.5"));
        await Send(halfway, "POST /sc/svr_time HTTP/1.1\r\nHost: tovrel\r\n");
        var playerConnections = 0;
        using var player = Client(
            backend.Address, IPAddress.Parse("127.0.0.4"), keepAlive: true, () => Interlocked.Increment(ref playerConnections));
        using var playing = new CancellationTokenSource();

        // The player is in before the crowd: on a busy machine its first connection could otherwise come when every place is at work.
        Assert.Contains("\"rt\":", await ServerTime(player));
        var play = Play(player, playing.Token);

        var crowd = new List<Socket>();
        foreach (var address in Enumerable.Range(10, CrowdAddresses).Select(last => IPAddress.Parse($"127.0.0.{last}")))
            crowd.AddRange(CrowdRequests[crowdAsks] is { } request
                ? await Visit(backend.Address, PerCrowdAddress, address, request)
                : await Flood(backend.Address, PerCrowdAddress, address));

        using (var fresh = Client(backend.Address, IPAddress.Parse("127.0.0.3"), keepAlive: false))
        {
            fresh.Timeout = TimeSpan.FromSeconds(5);
            for (var i = 0; i < 5; i++)
                Assert.Contains("\"rt\":", await ServerTime(fresh));
        }

        await Task.Delay(TimeSpan.FromSeconds(1));
        await Send(halfway, "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 4\r\n\r\nct=1");
        Assert.Contains("\"rt\":", await Reply(halfway));
        await playing.CancelAsync();
        Assert.InRange(await play, 10, int.MaxValue);

        // The player's kept-alive connection was never closed under it.
        Assert.Equal(1, playerConnections);
        crowd.ForEach(socket => socket.Dispose());
    }

    [Theory]
    [InlineData("headers")]
    [InlineData("a body")]
    public async Task A_crowd_of_stragglers_holding_every_connection_gives_way_to_a_new_players_first_try(string crowdDribbles)
    {
        using var backend = await Patient();
        await ServesFirstTriesBeside(backend, CrowdAddresses, PerCrowdAddress, Stragglers[crowdDribbles]);
    }

    [Fact]
    public async Task A_small_room_filled_by_bodies_trickled_to_a_game_route_serves_a_new_player_and_logs_no_error()
    {
        // The fewest places that the backend keeps, well short of the crowd.
        using var backend = new BackendProcess(folder, fileLimit: SmallRoomFileLimit);
        await backend.Start();
        await ServesFirstTriesBeside(backend, 3, 40, LoopbackCrowd.GameForm);
        var errors = backend.Errors().ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A crowd from addresses of its own straggles to the backend, coming back as soon as it is closed; meanwhile a new player's five
    /// first tries, each on a fresh connection, must be answered, and the crowd must have been closed for room.
    /// </summary>
    private static async Task ServesFirstTriesBeside(
        BackendProcess backend, int addresses, int perAddress, (string Whole, string Dribbled) request)
    {
        using var stop = new CancellationTokenSource();
        var crowd = Enumerable.Range(10, addresses)
            .SelectMany(last => Enumerable.Repeat(IPAddress.Parse($"127.0.0.{last}"), perAddress))
            .Select(address => LoopbackCrowd.Straggle(EndPointOf(backend.Address), address, request, TimeSpan.FromSeconds(2), stop.Token))
            .ToList();
        await Task.Delay(TimeSpan.FromSeconds(3));

        for (var i = 0; i < 5; i++)
        {
            using var player = await Connect(backend.Address, IPAddress.Parse("127.0.0.3"));
            await Send(player, "POST /sc/svr_time HTTP/1.1\r\nHost: tovrel\r\nConnection: close\r\n"
                + "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 4\r\n\r\nct=1");
            Assert.Contains("\"rt\":", await Reply(player));
        }

        await stop.CancelAsync();
        Assert.InRange((await Task.WhenAll(crowd)).Sum(), 1, int.MaxValue);
    }

    /// <summary>A backend that waits a minute for headers: silence or a slow sender alone frees nothing while a test runs.</summary>
    private async Task<BackendProcess> Patient()
    {
        var settings = new Dictionary<string, string> { ["Backend:Connections:HeaderSeconds"] = "60" };
        var backend = new BackendProcess(folder, settings, fileLimit: FileLimit);
        try
        {
            await backend.Start();
            return backend;
        }
        catch
        {
            backend.Dispose();
            throw;
        }
    }

    /// <summary>A client whose connections come from one address; without keep-alive, each request opens one of its own.</summary>
    private static HttpClient Client(Uri backend, IPAddress from, bool keepAlive, Action? connected = null)
    {
        var sockets = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = await LoopbackCrowd.Connect(context.DnsEndPoint, from, cancel);
                connected?.Invoke();
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        var http = new HttpClient(sockets) { BaseAddress = backend, Timeout = TimeSpan.FromSeconds(10) };
        http.DefaultRequestHeaders.ConnectionClose = !keepAlive;
        return http;
    }

    /// <summary>Completes once the backend has closed the connection; fails after 10 s.</summary>
    private static async Task ClosedByServer(Socket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await LoopbackCrowd.ClosedByServer(socket, patience.Token);
    }

    private static async Task<string> ServerTime(HttpClient http)
    {
        using var response = await http.PostAsync("/sc/svr_time", new StringContent("ct=1", null, "application/x-www-form-urlencoded"));
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>Asks for the server time again and again until stopped; every call must be answered.</summary>
    /// <returns>How many were.</returns>
    private static async Task<int> Play(HttpClient http, CancellationToken stop)
    {
        var answered = 0;
        while (!stop.IsCancellationRequested)
        {
            Assert.Contains("\"rt\":", await ServerTime(http));
            answered++;
            await Task.Delay(TimeSpan.FromMilliseconds(20), CancellationToken.None);
        }

        return answered;
    }

    /// <summary>A connection from the given address that fails after 2 s.</summary>
    private static async Task<Socket> Connect(Uri address, IPAddress from)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        return await LoopbackCrowd.Connect(EndPointOf(address), from, patience.Token);
    }

    /// <summary>A connection, or null if the backend did not take it in 2 s.</summary>
    private static Task<Socket?> Opened(Uri address, IPAddress from) => LoopbackCrowd.Opened(EndPointOf(address), from);

    private static DnsEndPoint EndPointOf(Uri address) => new(address.Host, address.Port);

    private static async Task Send(Socket socket, string text) => await socket.SendAsync(Encoding.ASCII.GetBytes(text));

    /// <summary>One reply read whole from a kept-alive connection, or what came before it closed or 10 s went by.</summary>
    private static async Task<string> Reply(Socket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var reply = new StringBuilder();
        var buffer = new byte[4096];
        try
        {
            while (!Whole(reply.ToString()))
            {
                var read = await socket.ReceiveAsync(buffer, patience.Token);
                if (read == 0)
                    break;
                reply.Append(Encoding.UTF8.GetString(buffer, 0, read));
            }
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
        }

        return reply.ToString();

        static bool Whole(string reply)
        {
            var end = reply.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0)
                return false;
            var length = reply[..end].Split("\r\n")
                .FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            return length is null || Encoding.UTF8.GetByteCount(reply[(end + 4)..]) >= int.Parse(length[15..].Trim());
        }
    }

    /// <summary>Connections that each send one request and then stay open; those that the backend does not answer are left out.</summary>
    private static async Task<List<Socket>> Visit(Uri address, int count, IPAddress from, string request)
    {
        var visits = await Task.WhenAll(Enumerable.Range(0, count).Select(async _ =>
        {
            var socket = await Opened(address, from);
            if (socket is null)
                return null;
            try
            {
                await Send(socket, request);
                if ((await Reply(socket)).StartsWith("HTTP/1.1 ", StringComparison.Ordinal))
                    return socket;
            }
            catch (SocketException)
            {
            }

            socket.Dispose();
            return null;
        }));
        return [.. visits.OfType<Socket>()];
    }

    /// <summary>
    /// Connections that send nothing, opened a hundred at a time; those that the backend does not take in time are left out.
    /// </summary>
    private static async Task<List<Socket>> Flood(Uri address, int count, IPAddress from)
    {
        var held = new List<Socket>();
        for (var sent = 0; sent < count; sent += 100)
        {
            var batch = await Task.WhenAll(Enumerable.Range(0, Math.Min(100, count - sent)).Select(_ => Opened(address, from)));
            held.AddRange(batch.OfType<Socket>());
        }

        Assert.True(held.Count > count / 3, $"Only {held.Count} connections were opened.");
        return held;
    }
}
