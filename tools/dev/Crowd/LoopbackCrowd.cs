using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tovrel.Dev.Crowd;

/// <summary>
/// Connections to a backend on this computer from a chosen loopback address, as the crowds that try its room make them. Shared by
/// <c>./dev crowd</c> and the backend's flood tests.
/// </summary>
internal static class LoopbackCrowd
{
    /// <summary>A receive buffer that holds a few kilobytes of a reply, so that a slow reader soon holds the backend's writes.</summary>
    public const int SmallReceiveBuffer = 4096;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    // How often a connection that never reads looks whether the backend has closed it.
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(200);

    /// <summary>A form to a game route, which reads it whole before its reply: its headers at once, then its body to trickle.</summary>
    public static (string Whole, string Dribbled) GameForm { get; } = (
        "POST /sc/svr_time HTTP/1.1\r\nHost: tovrel\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: 1000\r\n\r\n",
        "ct=1&" + new string('x', 995));

    /// <summary>A connection from the given address; the socket is closed if it cannot connect.</summary>
    public static async Task<Socket> Connect(EndPoint backend, IPAddress from, CancellationToken cancel, int? receiveBuffer = null)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Set before the connection opens, as the window it offers is settled then.
            if (receiveBuffer is { } size)
                socket.ReceiveBufferSize = size;
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(backend, cancel);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A connection, or null if the backend did not take it within 2 s or the wait was cancelled.</summary>
    public static async Task<Socket?> Opened(
        EndPoint backend, IPAddress from, CancellationToken cancel = default, int? receiveBuffer = null)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        patience.CancelAfter(Patience);
        try
        {
            return await Connect(backend, from, patience.Token, receiveBuffer);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>Completes once the backend has closed the connection, or fails when cancelled.</summary>
    public static async Task ClosedByServer(Socket socket, CancellationToken cancel)
    {
        try
        {
            while (await socket.ReceiveAsync(new byte[1], cancel) > 0)
            {
            }
        }
        catch (SocketException)
        {
        }
    }

    /// <summary>Completes once the backend has closed the connection, reading a byte at each pace; fails when cancelled.</summary>
    public static async Task ClosedByServerReadSlowly(Socket socket, TimeSpan pace, CancellationToken cancel)
    {
        try
        {
            while (await socket.ReceiveAsync(new byte[1], cancel) > 0)
                await Task.Delay(pace, cancel);
        }
        catch (SocketException)
        {
        }
    }

    /// <summary>
    /// Completes once the backend has closed the connection, reading nothing; fails when cancelled. Only this computer's own record
    /// of the connection tells that while unread bytes wait: elsewhere than on Linux it completes only when cancelled.
    /// </summary>
    public static async Task ClosedByServerUnread(Socket socket, CancellationToken cancel)
    {
        while (!Ended(socket))
            await Task.Delay(Look, cancel);
    }

    /// <summary>
    /// One connection after another from the address, each sending the first part of a request at once and the rest a byte at a time
    /// at the pace given, and opened again as soon as the backend closes it, until stopped. A connection given a lifetime closes
    /// itself once it has lived that long, and opens again. In step, every byte goes at a tick of the pace on the clock, the same
    /// moment for every connection. It reads what the backend sends as <paramref name="reading"/> says.
    /// </summary>
    /// <returns>How many the backend closed.</returns>
    public static async Task<int> Straggle(
        EndPoint backend, IPAddress from, (string Whole, string Dribbled) request, TimeSpan pace, CancellationToken stop,
        TimeSpan? lifetime = null, bool inStep = false, Reading reading = Reading.All)
    {
        var closed = 0;
        var whole = Encoding.ASCII.GetBytes(request.Whole);
        var dribbled = Encoding.ASCII.GetBytes(request.Dribbled);
        while (!stop.IsCancellationRequested)
        {
            using var socket = await Opened(backend, from, stop, reading == Reading.Slowly ? SmallReceiveBuffer : null);
            if (socket is null)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(50), CancellationToken.None);
                continue;
            }

            using var living = CancellationTokenSource.CreateLinkedTokenSource(stop);
            if (lifetime is { } life)
                living.CancelAfter(life);
            var gone = reading switch
            {
                Reading.Slowly => ClosedByServerReadSlowly(socket, pace, living.Token),
                Reading.Never => ClosedByServerUnread(socket, living.Token),
                _ => ClosedByServer(socket, living.Token),
            };
            try
            {
                // In step, a connection is silent until the first tick after it opened.
                if (inStep)
                    await Task.WhenAny(gone, Task.Delay(UntilTick(pace), living.Token));
                if (whole.Length > 0 && !gone.IsCompleted)
                    await socket.SendAsync(whole, living.Token);
                for (var i = 0; i < dribbled.Length && !gone.IsCompleted; i++)
                {
                    if (i > 0 && await Task.WhenAny(gone, Task.Delay(inStep ? UntilTick(pace) : pace, living.Token)) == gone)
                        break;
                    await socket.SendAsync(new[] { dribbled[i] }, living.Token);
                }

                // All sent, or nothing to send: held until the backend closes it.
                await gone;
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException)
            {
            }

            if (gone.IsCompletedSuccessfully && !living.IsCancellationRequested)
                closed++;
        }

        return closed;
    }

    /// <summary>Whether the connection is no longer open both ways, as the kernel's record of it tells on Linux.</summary>
    private static bool Ended(Socket socket)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        const int Tcp = 6, TcpInfo = 11, Established = 1;
        var info = new byte[8];
        try
        {
            return socket.GetRawSocketOption(Tcp, TcpInfo, info) > 0 && info[0] != Established;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    /// <summary>How long until the clock next reaches a whole multiple of the pace.</summary>
    private static TimeSpan UntilTick(TimeSpan pace) =>
        TimeSpan.FromTicks(pace.Ticks - (TimeProvider.System.GetUtcNow().UtcTicks % pace.Ticks));
}

/// <summary>How a crowd's connection reads what the backend sends it.</summary>
internal enum Reading
{
    /// <summary>At once, all of it.</summary>
    All,

    /// <summary>A byte at each pace, through a small receive buffer.</summary>
    Slowly,

    /// <summary>Not at all.</summary>
    Never,
}
