using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tovrel.Backend.Tests;

public sealed class FloodTests : IDisposable
{
    private const int FileLimit = 512;

    private static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");

    private readonly string folder = Directory.CreateTempSubdirectory("tovrel-flood").FullName;

    [Fact]
    public async Task Idle_connections_past_the_file_limit_are_refused_and_once_they_go_the_backend_answers_at_once()
    {
        using var backend = new BackendProcess(folder, fileLimit: FileLimit);
        await backend.Start();
        using var http = new HttpClient { BaseAddress = backend.Address, Timeout = TimeSpan.FromSeconds(10) };

        var flood = await Flood(backend.Address, FileLimit * 3, IPAddress.Loopback);
        var during = Stopwatch.StartNew();
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => ServerTime(http));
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

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A client whose connections come from one address; without keep-alive, each request opens one of its own.</summary>
    private static HttpClient Client(Uri backend, IPAddress from, bool keepAlive)
    {
        var sockets = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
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
        try
        {
            while (await socket.ReceiveAsync(new byte[1], patience.Token) > 0)
            {
            }
        }
        catch (SocketException)
        {
        }
    }

    private static async Task<string> ServerTime(HttpClient http)
    {
        using var response = await http.PostAsync("/sc/svr_time", new StringContent("ct=1", null, "application/x-www-form-urlencoded"));
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>Connections that send nothing, opened a hundred at a time; those that the backend does not take in time are left out.</summary>
    private static async Task<List<Socket>> Flood(Uri address, int count, IPAddress from)
    {
        var held = new List<Socket>();
        for (var sent = 0; sent < count; sent += 100)
        {
            var batch = await Task.WhenAll(Enumerable.Range(0, 100).Select(async _ =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                    await socket.ConnectAsync(address.Host, address.Port, patience.Token);
                    return socket;
                }
                catch (Exception e) when (e is SocketException or OperationCanceledException)
                {
                    socket.Dispose();
                    return null;
                }
            }));
            held.AddRange(batch.OfType<Socket>());
        }

        Assert.True(held.Count > count / 3, $"Only {held.Count} connections were opened.");
        return held;
    }
}
