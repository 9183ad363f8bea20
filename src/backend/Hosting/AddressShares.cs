using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Tovrel.Backend;

/// <summary>
/// Lets one client address hold only its share of the connections (<c>Backend:Connections:PerAddress</c>, read at each new one), so
/// that a flood from one address leaves room for everybody else. A connection past the share is closed as soon as it comes; those
/// that the address holds go on.
/// </summary>
internal sealed class AddressShares(BackendSettings settings)
{
    private readonly Dictionary<string, int> held = [];
    private readonly Lock gate = new();

    /// <summary>How many addresses hold connections now.</summary>
    internal int Addresses
    {
        get
        {
            lock (gate)
                return held.Count;
        }
    }

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var client = RateLimits.ClientOf((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (!Take(client))
            return;

        try
        {
            await next(connection);
        }
        finally
        {
            Give(client);
        }
    };

    private bool Take(string client)
    {
        var share = settings.Connections.PerAddress;
        lock (gate)
        {
            var count = held.GetValueOrDefault(client);
            if (share > 0 && count >= share)
                return false;
            held[client] = count + 1;
            return true;
        }
    }

    private void Give(string client)
    {
        lock (gate)
        {
            if (--held[client] == 0)
                held.Remove(client);
        }
    }
}
