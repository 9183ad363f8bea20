namespace Tovrel.Backend;

/// <summary>Who gives way to a new connection when every place is taken; called under the room's lock.</summary>
internal sealed partial class ConnectionRoom
{
    /// <summary>
    /// How many requests waiting on their client at once, or connections just opened, the first second keeps for one address: more
    /// than a player sends together.
    /// </summary>
    private const int Few = 4;

    /// <summary>How long a request is let come in pieces, or its reply go out in pieces, before it is a straggler.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    /// <summary>The connection that gives way to a new one from <paramref name="coming"/>, or null when none may.</summary>
    private Place? Giving(Client? coming) => HoldsStraggler(coming) ? null : Crowded(coming)?.Idle.First!.Value ?? Straggler();

    /// <summary>
    /// The client that gives up an idle connection to a new one from <paramref name="coming"/>: the one holding the most, unless its
    /// one has been answered, or unless it is the new one's own and would give up one of its few just opened.
    /// </summary>
    private Client? Crowded(Client? coming)
    {
        foreach (var client in idle)
        {
            var first = client.Idle.First!.Value;
            if (client == coming && JustOpened(client, first))
                continue;
            if (client.Held > 1 || !first.HasWorked)
                return client;
        }

        return null;
    }

    /// <summary>
    /// Whether the client's idle connection is one of its few opened within the last second and silent since: a player's sent
    /// together, whose first bytes are on their way.
    /// </summary>
    private bool JustOpened(Client client, Place place)
    {
        var now = time.GetTimestamp();
        if (place.HasWorked || time.GetElapsedTime(place.Opened, now) >= Grace)
            return false;
        var opened = 0;
        foreach (var other in client.Idle)
        {
            if (!other.HasWorked && time.GetElapsedTime(other.Opened, now) < Grace)
                opened++;
        }

        return opened <= Few;
    }

    /// <summary>The straggler whose request began first of the client holding the most stragglers, or null if there is none.</summary>
    /// <remarks>Counted afresh, as a request turns straggler by time alone; this runs only while no idle connection may give way.</remarks>
    private Place? Straggler()
    {
        var now = time.GetTimestamp();
        Place? chosen = null;
        var most = 0;
        foreach (var client in clients.Values)
        {
            var (count, first) = Stragglers(client, now);
            if (count > most || (count == most && count > 0 && first!.Began < chosen!.Began))
                (chosen, most) = (first, count);
        }

        return chosen;
    }

    private bool HoldsStraggler(Client? client) => client is not null && Stragglers(client, time.GetTimestamp()).Count > 0;

    /// <summary>How many stragglers the client holds, and the one whose request began first.</summary>
    private (int Count, Place? First) Stragglers(Client client, long now)
    {
        Place? first = null, firstOld = null;
        int waiting = 0, old = 0;

        // In the order of their first bytes.
        foreach (var place in client.Working)
        {
            // A request coming in is timed from its first byte, a reply going out from its own first.
            var since = place.ComingIn ? place.Began : place.GoingOut ? place.ReplyBegan : (long?)null;
            if (since is not { } began)
                continue;
            first ??= place;
            waiting++;
            if (time.GetElapsedTime(began, now) >= Grace)
            {
                firstOld ??= place;
                old++;
            }
        }

        return waiting > Few ? (waiting, first) : (old, firstOld);
    }
}
