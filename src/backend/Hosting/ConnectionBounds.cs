using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Tovrel.Backend;

/// <summary>
/// Keeps a flood of connections from using up the files that the process may open: the runtime cannot start a thread without one,
/// and ends the process. Past <paramref name="Served"/> an idle connection or a straggler is closed to make room for a new one, or
/// when none may give way the new one is closed as soon as it is accepted (<see cref="ConnectionRoom"/>); past
/// <paramref name="Accepted"/> none is accepted until one closes. A connection that stays silent is dropped as soon as one that is
/// slow to send its headers.
/// </summary>
internal sealed record ConnectionBounds(int Served, int Accepted)
{
    private const int Most = 10_000;
    private const int Fewest = 16;

    // What the database and the outbox may open beside the files that are open at start.
    private const int Reserved = 64;

    // A request may hold a database connection, which is three files, besides its socket.
    private const int FilesPerConnection = 4;

    public static ConnectionBounds ForThisProcess()
    {
        var free = FileLimit.CountFree() ?? long.MaxValue;
        var served = (int)Math.Clamp((free - Reserved) / FilesPerConnection, Fewest, Most);

        // The rest of the margin is there to refuse connections at once rather than leave them waiting.
        return new ConnectionBounds(served, served + (served / 4) + 8);
    }

    public static TimeSpan HeaderTime(ConnectionSettings settings) => TimeSpan.FromSeconds(Math.Max(settings.HeaderSeconds, 1));

    public void Apply(KestrelServerLimits limits, ConnectionSettings settings)
    {
        // Longer than a client keeps an unused connection (a minute, by default), so that it never sends on one that is being closed.
        limits.KeepAliveTimeout = TimeSpan.FromSeconds(75);
        limits.RequestHeadersTimeout = HeaderTime(settings);
    }
}
