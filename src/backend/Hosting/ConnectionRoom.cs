using System.IO.Pipelines;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Tovrel.Backend;

/// <summary>
/// Serves no more than a number of connections at once, and when all are taken makes room for a new one by closing the one idle
/// longest: silent since it opened, or kept alive since its last reply. A connection is at work from the first byte of a request
/// until its reply has gone, and is never closed for room then; when every connection is at work, a new one is closed as soon as
/// it comes. So a crowd that holds connections without using them cannot shut a new player out.
/// </summary>
internal sealed class ConnectionRoom(int served)
{
    // Idle connections, the one idle longest first.
    private readonly LinkedList<Place> idle = [];
    private readonly Lock gate = new();
    private int held;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var place = new Place(this, connection);
        if (!Take(place))
            return;

        try
        {
            connection.Transport = new WatchedPipe(connection.Transport, place);
            connection.Features.Set(place);
            await next(connection);
        }
        finally
        {
            Give(place);
        }
    };

    /// <summary>Marks a request's connection idle again once its reply has gone.</summary>
    public static void WatchReplies(IApplicationBuilder app) => app.Use((http, next) =>
    {
        if (http.Features.Get<Place>() is { } place)
            http.Response.OnCompleted(static place =>
            {
                ((Place)place).Rests();
                return Task.CompletedTask;
            }, place);
        return next(http);
    });

    private bool Take(Place place)
    {
        Place? giving = null;
        lock (gate)
        {
            if (held >= served)
            {
                if (idle.First is not { } longest)
                    return false;
                giving = longest.Value;
                idle.RemoveFirst();
                giving.Gone = true;
                held--;
            }

            held++;
            idle.AddLast(place.Node);
        }

        giving?.Close();
        return true;
    }

    private void Give(Place place)
    {
        lock (gate)
        {
            if (place.Gone)
                return;
            place.Gone = true;
            held--;
            if (place.Node.List is not null)
                idle.Remove(place.Node);
        }
    }

    /// <summary>One connection's place in the room.</summary>
    private sealed class Place
    {
        private readonly ConnectionRoom room;
        private readonly ConnectionContext connection;

        // Read without the lock on every read from the connection, which mostly finds it at work already.
        private volatile bool resting = true;

        public Place(ConnectionRoom room, ConnectionContext connection)
        {
            this.room = room;
            this.connection = connection;
            Node = new LinkedListNode<Place>(this);
        }

        public LinkedListNode<Place> Node { get; }

        /// <summary>Closed for room or ended; guarded by the room's lock.</summary>
        public bool Gone { get; set; }

        public void Works()
        {
            if (!resting)
                return;
            lock (room.gate)
            {
                resting = false;
                if (Node.List is not null)
                    room.idle.Remove(Node);
            }
        }

        public void Rests()
        {
            lock (room.gate)
            {
                resting = true;
                if (!Gone && Node.List is null)
                    room.idle.AddLast(Node);
            }
        }

        public void Close() => connection.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
    }

    /// <summary>The connection's pipe, which marks it at work as soon as anything has come in.</summary>
    private sealed class WatchedPipe(IDuplexPipe pipe, Place place) : IDuplexPipe
    {
        public PipeReader Input { get; } = new WatchedInput(pipe.Input, place);

        public PipeWriter Output => pipe.Output;
    }

    private sealed class WatchedInput(PipeReader input, Place place) : PipeReader
    {
        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var reading = input.ReadAsync(cancellationToken);
            if (!reading.IsCompletedSuccessfully)
                return Watch(reading);
            Seen(reading.Result);
            return reading;
        }

        public override bool TryRead(out ReadResult result)
        {
            if (!input.TryRead(out result))
                return false;
            Seen(result);
            return true;
        }

        public override void AdvanceTo(SequencePosition consumed) => input.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => input.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => input.CancelPendingRead();

        public override void Complete(Exception? exception = null) => input.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => input.CompleteAsync(exception);

        private async ValueTask<ReadResult> Watch(ValueTask<ReadResult> reading)
        {
            var result = await reading;
            Seen(result);
            return result;
        }

        private void Seen(in ReadResult result)
        {
            if (!result.Buffer.IsEmpty)
                place.Works();
        }
    }
}
