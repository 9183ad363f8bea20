using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

/// <summary>As many players as the benchmark's crowd, spinning at once, each on one kept-alive connection from one address.</summary>
public sealed class CrowdTests : BackendTest
{
    private const int Players = 64;

    private static readonly TimeSpan Spinning = TimeSpan.FromSeconds(3);

    [Fact]
    public async Task Every_spin_of_a_crowd_sending_in_pieces_is_answered_whole_and_settled_on_the_connection_it_came_on()
    {
        Host.Settings.RateLimits = RateLimitSettings.None;
        Host.Settings.Connections.PerAddress = 0;
        var findings = new ConcurrentQueue<string>();
        var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(seed => Player.Join(this, seed)));

        var clock = Stopwatch.StartNew();
        try
        {
            await Task.WhenAll(players.Select(player => Task.Run(() => player.Spin(clock, findings))));
        }
        finally
        {
            foreach (var player in players)
                player.Dispose();
        }

        Assert.Empty(findings);
        var answers = players.ToDictionary(player => player.Client.UserNo, player => player.Answers);
        Assert.Empty(LedgerAudit.Check(Path.Combine(Folder, "backend", "tovrel.db"), answers));
        foreach (var player in players)
        {
            Assert.Equal(player.Answers[^1].Reply.Long("gold"), Office.Player(player.Client.UserNo).Gold);

            // One connection carried them all, kept alive from one spin to the next.
            Assert.Equal(1, player.Connections);
            Assert.InRange(player.Answers.Count, 2, int.MaxValue);
        }

        var spins = answers.Values.Sum(told => told.Count);
        TestContext.Current.TestOutputHelper?.WriteLine($"{spins} spins in {clock.Elapsed.TotalSeconds:F1} s");
    }

    /// <summary>A player whose every request goes out in pieces, some of them a moment apart, as on a slow network.</summary>
    private sealed class Player(HttpClient http) : IDisposable
    {
        private int connections;

        public Client Client { get; } = new(http);

        public List<Answer> Answers { get; } = [];

        /// <summary>How many connections it has opened.</summary>
        public int Connections => connections;

        public static async Task<Player> Join(CrowdTests test, int seed)
        {
            Player? player = null;
            var random = new Random(seed);
            var sockets = new SocketsHttpHandler
            {
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    try
                    {
                        await socket.ConnectAsync(context.DnsEndPoint, cancel);
                        Interlocked.Increment(ref player!.connections);
                        return new InPieces(new NetworkStream(socket, ownsSocket: true), random);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            };
            player = new Player(new HttpClient(sockets) { BaseAddress = test.Host.Address, Timeout = TimeSpan.FromSeconds(20) });
            await player.Client.Auth("anonymous");
            Assert.Equal(0, (await player.Client.Enter("join")).Long("rt"));
            test.Office.SetGold(player.Client.UserNo, 1_000_000_000);
            return player;
        }

        public async Task Spin(Stopwatch clock, ConcurrentQueue<string> findings)
        {
            var free = false;
            while (clock.Elapsed < Spinning)
            {
                var (name, fields) = free ? ("s01f", "bet_su=0") : ("s01n", "bet_su=1");
                JsonNode reply;
                try
                {
                    reply = await Client.Send(name, fields);
                }
                catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
                {
                    findings.Enqueue($"Player {Client.UserNo}'s {name} with ct {Client.Ct} got no whole reply: {e}");
                    return;
                }

                if (reply.Code() != 0)
                {
                    findings.Enqueue($"Player {Client.UserNo}'s {name} with ct {Client.Ct} was refused: {reply.ToJsonString()}");
                    return;
                }

                Answers.Add(new Answer(name, Client.Ct, fields, reply, Login: 1, Writes: true));
                free = reply.Long("freeSpin_ct") > 0;
            }
        }

        public void Dispose() => http.Dispose();
    }

    /// <summary>Writes each request in two to four pieces, and waits a moment before some of them.</summary>
    private sealed class InPieces(Stream stream, Random random) : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            var pieces = random.Next(2, 5);
            while (buffer.Length > 0)
            {
                var piece = pieces-- == 1 ? buffer.Length : Math.Min(buffer.Length, random.Next(1, Math.Max(2, buffer.Length / 2)));
                await stream.WriteAsync(buffer[..piece], cancellationToken);
                buffer = buffer[piece..];
                if (buffer.Length == 0)
                    break;

                // A moment as long as the server takes to read a piece, or far longer.
                if (random.Next(4) == 0)
                    await Task.Delay(1, cancellationToken);
                else
                    Thread.SpinWait(random.Next(1, 4000));
            }
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            stream.ReadAsync(buffer, cancellationToken);

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            stream.ReadAsync(buffer, offset, count, cancellationToken);

        public override int Read(byte[] buffer, int offset, int count) => stream.Read(buffer, offset, count);

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override Task FlushAsync(CancellationToken cancellationToken) => stream.FlushAsync(cancellationToken);

        public override void Flush() => stream.Flush();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                stream.Dispose();
            base.Dispose(disposing);
        }
    }
}
