using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Tovrel.Backend;

/// <summary>
/// Serves no more than a number of connections at once, and when all are taken makes room for a new one by closing another.
/// <list type="bullet">
/// <item>A connection is idle while silent since it opened, or kept alive since its last reply; it is at work from the first byte of a
/// request until its reply has gone and what the request sent with it has been read. At work, it waits on its client while its
/// request is coming in (the server waits on its bytes, headers or body, before or after the reply) or its reply is going out (the
/// server waits for the client to take what it sent before).</item>
/// <item>An idle connection gives way first: the client address holding the most idle connections gives up the one idle longest, so
/// that a crowd which opens connections as fast as they close pushes out its own before a player's. An address holding a single
/// connection that has been answered keeps it: a player between two requests, whose next one may already be on its way. Nor does
/// an address give up one of its few connections opened within the last second and silent since to a new one of its own: a
/// player's requests sent together, whose first bytes are on their way.</item>
/// <item>When no idle connection may give way, a straggler does, chosen as an idle one is: of the address holding the most
/// stragglers, the one whose request began longest ago. A straggler is a request still coming in a second after its first byte, or
/// one whose reply is still going out a second after the reply began: the game sends its requests whole and reads its replies as
/// they come, so that only a client too slow to play, or one that holds connections on purpose, is one.</item>
/// <item>The first second keeps an address's own few requests waiting on it, a player's whose bytes come or go in a few pieces; of
/// an address holding more than <see cref="Few"/> waiting on it, every one is a straggler, so that a crowd cannot shield itself by
/// keeping its requests young.</item>
/// <item>An address that holds a straggler is given no room: a crowd that comes back as soon as it is closed would otherwise take
/// each place as it turns straggler, and close a player's new connection before its first byte. A request that has come whole, or
/// is still in its first moments, refuses its address nothing, so a player's requests sent together are served together.</item>
/// <item>When no connection may give way, a new one is closed as soon as it comes.</item>
/// </list>
/// The server's reads and replies tell a connection's place of each request's beginning and end without taking the room's lock;
/// the lists are brought up to date when a new connection comes, as a crowd's many requests would otherwise queue on the lock.
/// </summary>
internal sealed partial class ConnectionRoom(int served, TimeProvider clock)
{
    // How many moves wait to be settled before the next new connection settles them, at most.
    private const int MovesKept = 4096;

    private readonly TimeProvider time = clock;
    private readonly Dictionary<string, Client> clients = [];

    // The clients holding idle connections, the one that should give one up first.
    private readonly SortedSet<Client> idle = new(Comparer<Client>.Create(Client.Compare));
    private readonly Lock gate = new();

    // The places whose requests have begun or ended since the lists were last brought up to date: a request does not wait on the
    // lock, which a crowd's many would otherwise queue on.
    private readonly ConcurrentQueue<(Place Place, int Turn)> moved = new();
    private int movedCount;
    private int held;
    private long ticks;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var place = Take(connection);
        if (place is null)
        {
            AcceptSlot.Close(connection, new ConnectionAbortedException("No room for a new connection."));
            return;
        }

        try
        {
            connection.Transport = new WatchedPipe(connection.Transport, place, place);
            connection.Features.Set(place);
            await next(connection);
        }
        finally
        {
            Give(place);
        }
    };

    /// <returns>The new connection's place, or null when it must be closed.</returns>
    internal Place? Take(ConnectionContext connection)
    {
        Place? giving = null;
        Place place;
        lock (gate)
        {
            Settle();
            var name = NameOf(connection);
            clients.TryGetValue(name, out var client);
            if (held >= served)
            {
                giving = Giving(client);
                if (giving is null)
                    return null;
                Leave(giving);
            }

            if (client is null || client.Held == 0)
                clients[name] = client = new Client(name);
            client.Held++;
            held++;
            place = new Place(this, client, connection, time.GetTimestamp());
            Rest(place);
        }

        giving?.Close();
        return place;
    }

    /// <summary>Whether a new connection would be closed as soon as it came, were it to come now.</summary>
    internal bool Refuses(ConnectionContext connection)
    {
        lock (gate)
        {
            Settle();
            return held >= served && Giving(clients.GetValueOrDefault(NameOf(connection))) is null;
        }
    }

    private static string NameOf(ConnectionContext connection) => RateLimits.ClientOf((connection.RemoteEndPoint as IPEndPoint)?.Address);

    /// <summary>Frees the place of a connection that has ended.</summary>
    internal void Give(Place place)
    {
        lock (gate)
        {
            if (!place.Gone)
                Leave(place);
        }
    }

    private void Leave(Place place)
    {
        Unlist(place);
        place.Gone = true;
        held--;
        if (--place.Client.Held == 0)
            clients.Remove(place.Client.Name);
    }

    /// <summary>Tells the room that the place's request has begun or ended, for the given time on that connection.</summary>
    private void Moved(Place place, int turn)
    {
        moved.Enqueue((place, turn));
        if (Interlocked.Increment(ref movedCount) < MovesKept)
            return;
        lock (gate)
            Settle();
    }

    /// <summary>
    /// Moves each place told of to the list of its state now, in the order of their last moves, which keeps each list in order;
    /// called under the lock.
    /// </summary>
    private void Settle()
    {
        while (moved.TryDequeue(out var move))
        {
            Interlocked.Decrement(ref movedCount);
            var place = move.Place;
            if (place.Gone || move.Turn != place.Turns)
                continue;
            if (place.Resting)
                Rest(place);
            else
                Work(place);
        }
    }

    private void Rest(Place place)
    {
        Unlist(place);
        var client = place.Client;
        idle.Remove(client);
        place.Since = ++ticks;
        client.Idle.AddLast(place.Node);
        idle.Add(client);
    }

    private void Work(Place place)
    {
        Unlist(place);
        place.Client.Working.AddLast(place.Node);
    }

    private void Unlist(Place place)
    {
        var client = place.Client;
        if (place.Node.List != client.Idle)
        {
            place.Node.List?.Remove(place.Node);
            return;
        }

        // The client's place in the order changes with its idle connections.
        idle.Remove(client);
        client.Idle.Remove(place.Node);
        if (client.Idle.Count > 0)
            idle.Add(client);
    }
}
