namespace Tovrel.Backend;

/// <summary>Who gives way to a new connection when every place is taken; called under the room's lock.</summary>
internal sealed partial class ConnectionRoom
{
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

    /// <summary>The straggler trickling longest of the client holding the most stragglers, or null if there is none.</summary>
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

    private static bool HoldsComingIn(Client? client) => client?.Working.Any(place => place.ComingIn) == true;

    /// <summary>How many stragglers the client holds, and the one trickling longest.</summary>
    private (int Count, Place? First) Stragglers(Client client, long now)
    {
        Place? first = null;
        var count = 0;

        // In the order of their first bytes: past the first within its grace, none is a straggler.
        foreach (var place in client.Working)
        {
            if (time.GetElapsedTime(place.Began, now) < Grace)
                break;
            if (!place.ComingIn)
                continue;
            first ??= place;
            count++;
        }

        return (count, first);
    }
}
