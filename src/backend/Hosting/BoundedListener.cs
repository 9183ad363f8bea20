using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Tovrel.Backend;

/// <summary>
/// The server's sockets, accepting no more than a number of connections at once, and going on accepting after the process has run
/// out of files for a moment: the server's own listener would stop for good. A connection that <paramref name="refuses"/> would
/// close as soon as it comes is closed here, before the server starts it: beside a crowd whose many requests keep every thread
/// busy, the crowd's connections, come back as soon as they are closed, would otherwise wait for a thread only to be refused,
/// holding every place among those accepted, while a new player's connection waits unaccepted behind them.
/// </summary>
internal sealed class BoundedListenerFactory(IConnectionListenerFactory transport, int accepted, Func<ConnectionContext, bool> refuses)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    public static IServiceCollection WrapTransport(IServiceCollection services, int accepted, Func<ConnectionContext, bool> refuses) =>
        services
            .RemoveAll<IConnectionListenerFactory>()
            .AddSingleton<IConnectionListenerFactory>(provider =>
                new BoundedListenerFactory(ActivatorUtilities.CreateInstance<SocketTransportFactory>(provider), accepted, refuses));

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new BoundedListener(await transport.BindAsync(endpoint, cancellationToken), accepted, refuses);

    public bool CanBind(EndPoint endpoint) => transport is not IConnectionListenerFactorySelector selector || selector.CanBind(endpoint);

    internal sealed class BoundedListener(IConnectionListener listener, int accepted, Func<ConnectionContext, bool> refuses)
        : IConnectionListener
    {
        private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

        private readonly SemaphoreSlim open = new(accepted);

        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            await open.WaitAsync(cancellationToken);
            while (true)
            {
                try
                {
                    var connection = await listener.AcceptAsync(cancellationToken);
                    if (connection is null)
                    {
                        open.Release();
                        return null;
                    }

                    if (refuses(connection))
                    {
                        connection.Abort(new ConnectionAbortedException("No room for a new connection."));
                        _ = Ended(connection);
                        continue;
                    }

                    var slot = new AcceptSlot(open);
                    connection.Features.Set(slot);
                    connection.ConnectionClosed.Register(static slot => ((AcceptSlot)slot!).Free(), slot);
                    return connection;
                }
                catch (SocketException e) when (e.SocketErrorCode is SocketError.TooManyOpenSockets or SocketError.NoBufferSpaceAvailable)
                {
                    await Task.Delay(Pause, cancellationToken);
                }
                catch
                {
                    open.Release();
                    throw;
                }
            }
        }

        /// <summary>Lets the transport wind up a connection that the server never sees; its socket is closed already.</summary>
        private static async Task Ended(ConnectionContext connection)
        {
            try
            {
                await connection.DisposeAsync();
            }
            catch (Exception e) when (e is IOException or ConnectionAbortedException or OperationCanceledException)
            {
                // The client is gone: nothing to tell.
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => listener.UnbindAsync(cancellationToken);

        public async ValueTask DisposeAsync()
        {
            await listener.DisposeAsync();
            open.Dispose();
        }
    }
}

/// <summary>
/// A connection's place among those accepted, given back once its socket has closed: when the transport has wound the connection
/// up, or at once when it is closed for room, while the server may still be winding up the requests it had read from it.
/// </summary>
internal sealed class AcceptSlot(SemaphoreSlim open)
{
    private int given;

    /// <summary>Closes the connection, whose socket closes within the abort, and gives back its place among those accepted.</summary>
    public static void Close(ConnectionContext connection, ConnectionAbortedException why)
    {
        connection.Abort(why);
        connection.Features.Get<AcceptSlot>()?.Free();
    }

    /// <summary>Gives the place back, once whoever calls.</summary>
    public void Free()
    {
        if (Interlocked.Exchange(ref given, 1) == 0)
            open.Release();
    }
}
