using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tovrel.Backend;

/// <summary>
/// Serves no more than a number of connections at once, and when all are taken makes room for a new one by closing an idle one:
/// silent since it opened, or kept alive since its last reply. The client address holding the most idle connections gives up the
/// one idle longest, so that a crowd which opens connections as fast as they close pushes out its own before a player's; an address
/// holding a single connection that has been answered keeps it. A connection is at work from the first byte of a request until its
/// reply has gone, and is never closed for room then; when no connection may give way, a new one is closed as soon as it comes.
/// </summary>
internal sealed class ConnectionRoom(int served)
{
    private readonly Dictionary<string, Client> clients = [];

    // The clients holding idle connections, the one that should give one up first.
    private readonly SortedSet<Client> idle = new(Comparer<Client>.Create(Client.Compare));
    private readonly Lock gate = new();
    private int held;
    private long ticks;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var place = Take(connection);
        if (place is null)
            return;

        try
        {
            connection.Transport = new WatchedPipe(connection.Transport, place.Works);
            connection.Features.Set(place);
            await next(connection);
        }
        finally
        {
            Give(place);
        }
    };

    /// <summary>Marks a request's connection idle again once its reply has gone.</summary>
    public static void WatchReplies(IApplicationBuilder app) => app.Use(async (http, next) =>
    {
        if (http.Features.Get<Place>() is not { } place)
        {
            await next(http);
            return;
        }

        http.Response.OnCompleted(static place =>
        {
            ((Place)place).Rests();
            return Task.CompletedTask;
        }, place);
        try
        {
            await next(http);
        }
        finally
        {
            await ReadToEnd(http.Request);
        }
    });

    /// <summary>
    /// Reads what is left of a request's body before its reply is done. The server would read it only after, and it would count as
    /// the start of a next request, holding the connection at work.
    /// </summary>
    private static async Task ReadToEnd(HttpRequest request)
    {
        // A connection that is gone has nothing left to read, and a read cancelled halfway would leave the body to the server
        // in the middle of one.
        if (request.HttpContext.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false }
            || request.HttpContext.RequestAborted.IsCancellationRequested)
            return;
        try
        {
            await request.Body.CopyToAsync(Stream.Null);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or BadHttpRequestException or InvalidOperationException)
        {
            // A body that breaks the limits or is cut off ends the connection.
        }
    }

    private Place? Take(ConnectionContext connection)
    {
        Place? giving = null;
        Place place;
        lock (gate)
        {
            if (held >= served)
            {
                if (Crowded() is not { } crowded)
                    return null;
                giving = crowded.Idle.First!.Value;
                Wake(giving);
                Leave(giving);
            }

            var name = RateLimits.ClientOf((connection.RemoteEndPoint as IPEndPoint)?.Address);
            if (!clients.TryGetValue(name, out var client))
                clients[name] = client = new Client(name);
            client.Held++;
            held++;
            place = new Place(this, client, connection);
            Rest(place);
        }

        giving?.Close();
        return place;
    }

    /// <summary>
    /// The client that gives up a connection for room: the one holding the most idle ones. A client whose one connection has been
    /// answered is a player between two requests, whose next one may already be on its way, so it keeps it.
    /// </summary>
    private Client? Crowded()
    {
        foreach (var client in idle)
        {
            if (client.Held > 1 || !client.Idle.First!.Value.HasWorked)
                return client;
        }

        return null;
    }

    private void Give(Place place)
    {
        lock (gate)
        {
            if (place.Gone)
                return;
            Wake(place);
            Leave(place);
        }
    }

    private void Leave(Place place)
    {
        place.Gone = true;
        held--;
        if (--place.Client.Held == 0)
            clients.Remove(place.Client.Name);
    }

    private void Rest(Place place)
    {
        var client = place.Client;
        idle.Remove(client);
        place.Since = ++ticks;
        client.Idle.AddLast(place.Node);
        idle.Add(client);
    }

    private void Wake(Place place)
    {
        if (place.Node.List is null)
            return;
        var client = place.Client;
        idle.Remove(client);
        client.Idle.Remove(place.Node);
        if (client.Idle.Count > 0)
            idle.Add(client);
    }

    /// <summary>The connections of one client address; guarded by the room's lock.</summary>
    private sealed class Client(string name)
    {
        public string Name => name;

        public int Held { get; set; }

        /// <summary>Its idle connections, the one idle longest first.</summary>
        public LinkedList<Place> Idle { get; } = [];

        /// <summary>The most idle connections first, then the one idle longest; no two clients compare equal.</summary>
        public static int Compare(Client? one, Client? other) =>
            ReferenceEquals(one, other) ? 0
            : one!.Idle.Count != other!.Idle.Count ? other.Idle.Count.CompareTo(one.Idle.Count)
            : First(one) != First(other) ? First(one).CompareTo(First(other))
            : string.CompareOrdinal(one.Name, other.Name);

        private static long First(Client client) => client.Idle.First?.Value.Since ?? long.MaxValue;
    }

    /// <summary>One connection's place in the room.</summary>
    private sealed class Place
    {
        private readonly ConnectionRoom room;
        private readonly ConnectionContext connection;

        // Read without the lock on every read from the connection, which mostly finds it at work already.
        private volatile bool resting = true;

        public Place(ConnectionRoom room, Client client, ConnectionContext connection)
        {
            this.room = room;
            this.connection = connection;
            Client = client;
            Node = new LinkedListNode<Place>(this);
        }

        public Client Client { get; }

        public LinkedListNode<Place> Node { get; }

        /// <summary>When it last went idle, in the room's own count; guarded by the room's lock.</summary>
        public long Since { get; set; }

        /// <summary>Closed for room or ended; guarded by the room's lock.</summary>
        public bool Gone { get; set; }

        /// <summary>Whether a request has come on it; guarded by the room's lock.</summary>
        public bool HasWorked { get; private set; }

        public void Works()
        {
            if (!resting)
                return;
            lock (room.gate)
            {
                resting = false;
                HasWorked = true;
                room.Wake(this);
            }
        }

        public void Rests()
        {
            lock (room.gate)
            {
                resting = true;
                if (!Gone && Node.List is null)
                    room.Rest(this);
            }
        }

        public void Close() => connection.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
    }
}
