/*
 * Tests the HTTP client against a listener on the loopback address, with the test writing the raw
 * replies. A test starts a request, uses Accept to take the connection and read the request to its
 * known end, then answers, stalls or hangs up. The outcome is read from the request object,
 * because failures come back as results and not as exceptions.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

/// <summary>The test itself plays the server, on a real socket.</summary>
public sealed class HttpTests : IDisposable
{
    private readonly Stage stage = new() { WaitsForBackgroundWork = false };
    /// <summary>
    /// Port 0 lets the system pick a free port; the real number is known once the constructor has
    /// started the listener, so Url must be read after that.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public HttpTests() => server.Start();

    private string Url => $"http://{server.LocalEndpoint}/run/spin";

    public void Dispose()
    {
        stage.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 2\r\n\r\nhi", WebResult.Success, 200, "hi")]
    [InlineData("500 Oops\r\nContent-Length: 2\r\n\r\nno", WebResult.ProtocolError, 500, "no")]
    [InlineData("302 Found\r\nLocation: http://127.0.0.1:1/\r\nContent-Length: 0\r\n\r\n", WebResult.ProtocolError, 302, "")]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\ncut", WebResult.ConnectionError, 0, "")]
    [InlineData("gibberish\r\n\r\n", WebResult.DataProcessingError, 0, "")]
    public async Task PostsAFormInOrderAndSortsTheReply(string reply, WebResult result, int status, string text)
    {
        var request = Http.PostForm(Url, [new("z", "a b&"), new("a", "1")]);
        // The expected ending checks the form's encoding and that z stays before a. Leaving the
        // block closes the connection, which is what turns the short reply into an error.
        using (var peer = await Accept(endOfRequest: "\r\n\r\nz=a+b%26&a=1"))
            peer.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply}"));
        await request;

        Assert.Equal((result, status, text), (request.Result, request.Status, request.Text));
        Assert.Equal(request.Succeeded, request.Error == null);
    }

    [Fact]
    public async Task ADownloadShowsItsProgressAndCanBeAborted()
    {
        var request = Http.Get(Url);
        using var peer = await Accept(endOfRequest: "\r\n\r\n");
        peer.Send("HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\nx"u8);
        // One byte of four has arrived, and the open connection holds the download there.
        Assert.True(SpinWait.SpinUntil(() => request.Progress == 0.25f, TimeSpan.FromSeconds(30)));
        Assert.False(request.IsDone);

        request.Abort();
        Assert.Equal(WebResult.ConnectionError, request.Result);
        // The server never sends the rest, so the background work can end this soon just because
        // of the abort.
        Assert.True(SpinWait.SpinUntil(() => BackgroundWork.InFlight == 0, TimeSpan.FromSeconds(30)));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("http://")]
    public async Task AnAddressThatLeadsNowhereIsAConnectionError(string url) =>
        Assert.Equal(WebResult.ConnectionError, (await Http.Get(url)).Result);

    private async Task<Socket> Accept(string endOfRequest)
    {
        // Limits accepting and receiving together to 30 seconds, so a client that never connects
        // fails the test instead of hanging it.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var peer = await server.AcceptSocketAsync(limit.Token);
        var buffer = new byte[1024];
        string received = "";
        // A request may arrive in several pieces, so they are joined until the expected ending is
        // there. The caller owns the returned socket and must dispose it.
        while (!received.EndsWith(endOfRequest, StringComparison.Ordinal))
            received += Encoding.ASCII.GetString(buffer, 0, await peer.ReceiveAsync(buffer, limit.Token));
        return peer;
    }
}
