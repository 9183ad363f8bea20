using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Tovrel.Backend;

/// <summary>
/// The server's sockets, accepting no more than a number of connections at once, and going on accepting after the process has run
/// out of files for a moment: the server's own listener would stop for good.
/// </summary>
internal sealed class BoundedListenerFactory(IConnectionListenerFactory transport, int accepted)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    public static IServiceCollection WrapTransport(IServiceCollection services, int accepted) => services
        .RemoveAll<IConnectionListenerFactory>()
        .AddSingleton<IConnectionListenerFactory>(provider =>
            new BoundedListenerFactory(ActivatorUtilities.CreateInstance<SocketTransportFactory>(provider), accepted));

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new BoundedListener(await transport.BindAsync(endpoint, cancellationToken), accepted);

    public bool CanBind(EndPoint endpoint) => transport is not IConnectionListenerFactorySelector selector || selector.CanBind(endpoint);

    private sealed class BoundedListener(IConnectionListener listener, int accepted) : IConnectionListener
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
                        open.Release();
                    else
                        connection.ConnectionClosed.Register(() => open.Release());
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

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => listener.UnbindAsync(cancellationToken);

        public async ValueTask DisposeAsync()
        {
            await listener.DisposeAsync();
            open.Dispose();
        }
    }
}
