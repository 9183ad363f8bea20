using System.Diagnostics;
using System.Net.Sockets;

namespace Tovrel.Backend.Tests;

public sealed class FloodTests : IDisposable
{
    private const int FileLimit = 512;

    private readonly string folder = Directory.CreateTempSubdirectory("tovrel-flood").FullName;

    [Fact]
    public async Task Idle_connections_past_the_file_limit_are_refused_and_once_they_go_the_backend_answers_at_once()
    {
        using var backend = new BackendProcess(folder, fileLimit: FileLimit);
        await backend.Start();
        using var http = new HttpClient { BaseAddress = backend.Address, Timeout = TimeSpan.FromSeconds(10) };

        var flood = await Flood(backend.Address, FileLimit * 3);
        var during = Stopwatch.StartNew();
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => ServerTime(http));
        Assert.InRange(during.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));

        flood.ForEach(socket => socket.Dispose());
        var after = Stopwatch.StartNew();
        Assert.Contains("\"rt\":", await ServerTime(http));
        Assert.InRange(after.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static async Task<string> ServerTime(HttpClient http)
    {
        using var response = await http.PostAsync("/sc/svr_time", new StringContent("ct=1", null, "application/x-www-form-urlencoded"));
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>Connections that send nothing, opened a hundred at a time; those that the backend does not take in time are left out.</summary>
    private static async Task<List<Socket>> Flood(Uri address, int count)
    {
        var held = new List<Socket>();
        for (var sent = 0; sent < count; sent += 100)
        {
            var batch = await Task.WhenAll(Enumerable.Range(0, 100).Select(async _ =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                try
                {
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

        Assert.True(held.Count > FileLimit, $"Only {held.Count} connections were opened.");
        return held;
    }
}
