using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Tovrel.Backend;

/// <summary>
/// Serves no more than a number of connections at once, and when all are taken makes room for a new one by closing another.
/// <list type="bullet">
/// <item>A connection is idle while silent since it opened, or kept alive since its last reply; it is at work from the first byte of a
/// request until its reply has gone and what the request sent with it has been read. At work, its request is coming in while the
/// server waits on its bytes, headers or body, before or after the reply.</item>
/// <item>An idle connection gives way first: the client address holding the most idle connections gives up the one idle longest, so
/// that a crowd which opens connections as fast as they close pushes out its own before a player's. An address holding a single
/// connection that has been answered keeps it: a player between two requests, whose next one may already be on its way.</item>
/// <item>When no idle connection may give way, a straggler does, chosen as an idle one is: of the address holding the most
/// stragglers, the one whose request began longest ago. A straggler is a request still coming in a second after its first byte:
/// the game sends its requests whole, so that only a sender too slow to play, or one that holds connections on purpose, is one.</item>
/// <item>The first second keeps an address's own few requests coming in, a player's whose bytes come in a few pieces; of an address
/// holding more than <see cref="Few"/> coming in, every one is a straggler, so that a crowd cannot shield itself by keeping its
/// requests young.</item>
/// <item>An address that holds a straggler is given no room: a crowd that comes back as soon as it is closed would otherwise take
/// each place as it turns straggler, and close a player's new connection before its first byte. A request that has come whole, or
/// is still in its first moments, refuses its address nothing, so a player's requests sent together are served together.</item>
/// <item>When no connection may give way, a new one is closed as soon as it comes.</item>
/// </list>
/// </summary>
internal sealed partial class ConnectionRoom(int served, TimeProvider time)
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
            connection.Transport = new WatchedPipe(connection.Transport, place);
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
            var name = RateLimits.ClientOf((connection.RemoteEndPoint as IPEndPoint)?.Address);
            clients.TryGetValue(name, out var client);
            if (held >= served)
            {
                giving = HoldsStraggler(client) ? null : Crowded()?.Idle.First!.Value ?? Straggler();
                if (giving is null)
                    return null;
                Leave(giving);
            }

            if (client is null || client.Held == 0)
                clients[name] = client = new Client(name);
            client.Held++;
            held++;
            place = new Place(this, client, connection);
            Rest(place);
        }

        giving?.Close();
        return place;
    }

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
        place.Began = time.GetTimestamp();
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
