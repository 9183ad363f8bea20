using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Tovrel.Backend;

/// <summary>
/// Closes a new connection that sends nothing in the time that its first request's headers have. Until a first byte the server
/// would wait as long as for a kept-alive connection between requests, which a flood of silent connections holds for good.
/// </summary>
internal static class FirstByte
{
    public static Func<ConnectionDelegate, ConnectionDelegate> Within(TimeSpan patience) => next => async connection =>
    {
        if (await Arrives(connection, patience))
            await next(connection);
    };

    private static async Task<bool> Arrives(ConnectionContext connection, TimeSpan patience)
    {
        // The server asks every connection to close when it stops.
        var stopping = connection.Features.Get<IConnectionLifetimeNotificationFeature>()?.ConnectionClosedRequested ?? default;
        using var waiting = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        waiting.CancelAfter(patience);
        try
        {
            var read = await connection.Transport.Input.ReadAsync(waiting.Token);

            // Nothing is taken: the server reads it all again.
            connection.Transport.Input.AdvanceTo(read.Buffer.Start);
            return !read.Buffer.IsEmpty;
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            return false;
        }
    }
}
