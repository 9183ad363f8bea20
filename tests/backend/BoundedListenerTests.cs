using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Tovrel.Backend.Tests;

/// <summary>How the listener hands out its places among the accepted connections, over stand-in connections.</summary>
public sealed class BoundedListenerTests
{
    /// <summary>
    /// How long an accept is watched before it counts as held back; a longer value slows the second
    /// test, a shorter one could miss a late completion.
    /// </summary>
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(200);

    [Fact]
    public async Task A_connection_that_the_room_refuses_is_closed_before_the_server_sees_it_and_holds_no_place()
    {
        var (refused, kept) = (new StandIn(), new StandIn());
        await using var listener = Listener(1, [refused, kept], connection => connection == refused);

        // With one place in all, this accept could not return the second connection if the refused
        // one had kept that place.
        Assert.Same(kept, await listener.AcceptAsync());
        Assert.True(refused.Closed);
        Assert.False(kept.Closed);
    }

    [Fact]
    public async Task A_connection_closed_for_room_gives_its_place_back_at_once_and_only_once()
    {
        var (first, second, third) = (new StandIn(), new StandIn(), new StandIn());
        await using var listener = Listener(1, [first, second, third], _ => false);
        Assert.Same(first, await listener.AcceptAsync());

        // Its only place is held until the first closes.
        var next = listener.AcceptAsync().AsTask();
        await Task.Delay(Moment, TestContext.Current.CancellationToken);
        Assert.False(next.IsCompleted);
        // Closing alone must free the place: the first connection's token is still not cancelled
        // when the second is accepted.
        AcceptSlot.Close(first, new ConnectionAbortedException("for room"));
        Assert.Same(second, await next.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));

        // The transport's own end of the first connection, later, gives back nothing more.
        await first.End();
        var last = listener.AcceptAsync().AsTask();
        await Task.Delay(Moment, TestContext.Current.CancellationToken);
        // The second connection now holds the only place. Had the first one's end freed another,
        // the third would have been accepted during the delay.
        Assert.False(last.IsCompleted);
        await second.End();
        Assert.Same(third, await last.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
    }

    private static IConnectionListener Listener(int accepted, ConnectionContext[] coming, Func<ConnectionContext, bool> refuses) =>
        new BoundedListenerFactory.BoundedListener(new Coming(coming), accepted, refuses);

    /// <summary>Hands out the connections given, one at each accept, then none until cancelled.</summary>
    private sealed class Coming(ConnectionContext[] coming) : IConnectionListener
    {
        private int next;

        public EndPoint EndPoint { get; } = new IPEndPoint(IPAddress.Loopback, 1);

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            if (next < coming.Length)
                return coming[next++];
            // This delay ends only by cancellation, which throws, so the null below is there for
            // the compiler.
            await Task.Delay(Timeout.Infinite, cancellationToken);
            return null;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => ValueTask.CompletedTask;

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }

    /// <summary>A connection that notes its closing, and whose transport tells when it has ended.</summary>
    private sealed class StandIn : ConnectionContext
    {
        private readonly CancellationTokenSource ended = new();

        public StandIn() => ConnectionClosed = ended.Token;

        public bool Closed { get; private set; }

        public override string ConnectionId { get; set; } = "";

        public override IFeatureCollection Features { get; } = new FeatureCollection();

        public override IDictionary<object, object?> Items { get; set; } = new Dictionary<object, object?>();

        public override IDuplexPipe Transport { get; set; } = null!;

        /// <summary>
        /// Only notes the call and leaves the token alone, which lets a test put the close first
        /// and the transport's end later.
        /// </summary>
        public override void Abort(ConnectionAbortedException abortReason) => Closed = true;

        /// <summary>
        /// The task completes once the callbacks registered on the token have run, so a test that
        /// awaits it sees their effects.
        /// </summary>
        public Task End() => ended.CancelAsync();
    }
}
