namespace Tovrel.Backend;

/// <summary>Who gives way to a new connection when every place is taken; called under the room's lock.</summary>
internal sealed partial class ConnectionRoom
{
    /// <summary>How many requests coming in at once the first second keeps for one address: more than a player sends together.</summary>
    private const int Few = 4;

    /// <summary>How long a request is let come in pieces before it is a straggler.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    /// <summary>The client that gives up an idle connection: the one holding the most, unless its one has been answered.</summary>
    private Client? Crowded()
    {
        foreach (var client in idle)
        {
            if (client.Held > 1 || !client.Idle.First!.Value.HasWorked)
                return client;
        }

        return null;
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
        int comingIn = 0, old = 0;

        // In the order of their first bytes.
        foreach (var place in client.Working)
        {
            if (!place.ComingIn)
                continue;
            first ??= place;
            comingIn++;
            if (time.GetElapsedTime(place.Began, now) >= Grace)
            {
                firstOld ??= place;
                old++;
            }
        }

        return comingIn > Few ? (comingIn, first) : (old, firstOld);
    }
}
