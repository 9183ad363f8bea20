using System.Net;
using System.Net.NetworkInformation;
using System.Text;

namespace Tovrel.Engine;

/// <summary>Starts web requests. None follows a redirect, waits for "100 Continue" or has a time limit of its own.</summary>
public static class Http
{
    /// <summary>What carries the requests. Tests wrap or replace it to make faults.</summary>
    public static HttpMessageHandler Handler
    {
        get => Network.Handler;
        set => Network.Handler = value;
    }

    /// <summary>When set, the answer of <see cref="IsReachable"/> for every address.</summary>
    public static bool? ReachabilityOverride
    {
        get => Network.Reachable;
        set => Network.Reachable = value;
    }

    private static State Network => App.State<State>();

    /// <summary>Whether the device has a network that could lead to the address. This computer itself is always reachable.</summary>
    public static bool IsReachable(string url) =>
        ReachabilityOverride
        ?? ((Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback) || NetworkInterface.GetIsNetworkAvailable());

    public static WebRequest Get(string url) => Send(HttpMethod.Get, url);

    /// <summary>Posts the fields URL-encoded, in their order.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        Send(HttpMethod.Post, url, new FormUrlEncodedContent(fields));

    public static WebRequest PostJson(string url, string json, string? bearer = null) =>
        Send(HttpMethod.Post, url, new StringContent(json, Encoding.UTF8, "application/json"), bearer);

    public static WebRequest Send(HttpMethod method, string url, HttpContent? body = null, string? bearer = null) =>
        new(Handler, url, Network.Ending.Token, () => new HttpRequestMessage(method, url)
        {
            Content = body,
            Headers = { ExpectContinue = false, Authorization = bearer == null ? null : new("Bearer", bearer) },
        });

    private sealed class State : IDisposable
    {
        private readonly SocketsHttpHandler sockets = new() { AllowAutoRedirect = false, UseCookies = false, Proxy = new RemoteProxy() };

        public State() => Handler = sockets;

        public HttpMessageHandler Handler { get; set; }

        public bool? Reachable { get; set; }

        public CancellationTokenSource Ending { get; } = new();

        public void Dispose()
        {
            Ending.Cancel();
            sockets.Dispose();
        }
    }

    /// <summary>The system's proxy for everything but this computer.</summary>
    private sealed class RemoteProxy : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
