using System.Runtime.CompilerServices;
using System.Text;

namespace Tovrel.Engine;

/// <summary>One exchange, started by <see cref="Http"/>. Yield it or await it; it never throws: see <see cref="Result"/>.</summary>
public sealed class WebRequest : Wait
{
    private readonly CancellationTokenSource abort = new();
    private Outcome? outcome;
    private volatile float progress;
    private long received;

    internal WebRequest(HttpMessageHandler handler, string url, CancellationToken ending, Func<HttpRequestMessage> compose)
    {
        Url = url;
        Task = BackgroundWork.Run<WebRequest>(async () =>
        {
            using var link = ending.Register(Abort);
            Finish(await Exchange(handler, compose));
            return this;
        });
    }

    public string Url { get; }

    public Task<WebRequest> Task { get; }

    public override bool IsDone => Result != WebResult.InProgress;

    public WebResult Result => Volatile.Read(ref outcome)?.Result ?? WebResult.InProgress;

    public bool Succeeded => Result == WebResult.Success;

    /// <summary>Why it failed; null otherwise.</summary>
    public string? Error => outcome?.Error;

    /// <summary>The HTTP status, or 0 without a reply.</summary>
    public int Status => outcome?.Status ?? 0;

    /// <summary>The reply's body, also that of an error status.</summary>
    public byte[] Bytes => outcome?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The share of the body received, from 0 to 1.</summary>
    public float Progress => Succeeded ? 1 : progress;

    /// <summary>The bytes of the body received so far, which also grow when its length is unknown.</summary>
    public long Received => Interlocked.Read(ref received);

    public TaskAwaiter<WebRequest> GetAwaiter() => Task.GetAwaiter();

    /// <summary>Ends an unfinished request at once, as a connection error.</summary>
    public void Abort()
    {
        Finish(new(WebResult.ConnectionError, "Request aborted"));
        abort.Cancel();
    }

    private void Finish(Outcome first) => Interlocked.CompareExchange(ref outcome, first, null);

    private async Task<Outcome> Exchange(HttpMessageHandler handler, Func<HttpRequestMessage> compose)
    {
        try
        {
            using var client = new HttpClient(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
            using var request = compose();
            using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token);
            byte[] body = await Receive(reply.Content);
            int status = (int)reply.StatusCode;
            return reply.IsSuccessStatusCode
                ? new(WebResult.Success, null, status, body)
                : new(WebResult.ProtocolError, $"HTTP/{reply.Version} {status} {reply.ReasonPhrase}", status, body);
        }
        catch (Exception exception)
        {
            bool garbled = exception is InvalidDataException or HttpRequestException { HttpRequestError: HttpRequestError.InvalidResponse };
            return new(garbled ? WebResult.DataProcessingError : WebResult.ConnectionError, exception.Message);
        }
    }

    private async Task<byte[]> Receive(HttpContent content)
    {
        long? length = content.Headers.ContentLength;
        await using var stream = await content.ReadAsStreamAsync(abort.Token);
        var body = new MemoryStream();
        var buffer = new byte[Math.Clamp(length ?? 4096, 1, 65536)];
        while (await stream.ReadAsync(buffer, abort.Token) is > 0 and var count)
        {
            body.Write(buffer, 0, count);
            Interlocked.Add(ref received, count);
            progress = length > 0 ? (float)body.Length / length.Value : 0;
        }

        return body.ToArray();
    }

    private sealed record Outcome(WebResult Result, string? Error, int Status = 0, byte[]? Body = null);
}
