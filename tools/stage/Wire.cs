using System.Net;

namespace Tovrel.Staging;

/// <summary>Sits between the game and its servers: notes every path, and answers some itself.</summary>
public sealed class Wire : DelegatingHandler
{
    private readonly List<string> paths = [];
    private string? losing;

    public Wire(Stage stage)
    {
        stage.App.MakeCurrent();
        InnerHandler = Http.Handler;
        Http.Handler = this;
    }

    /// <summary>The answer to a path, or null to let the request through.</summary>
    public Func<string, CancellationToken, Task<HttpResponseMessage>?> Intercept { get; set; } = (_, _) => null;

    public IReadOnlyList<string> Paths
    {
        get
        {
            lock (paths)
                return [.. paths];
        }
    }

    /// <summary>Rewrites the form of a request before it goes, given its path and the form as sent.</summary>
    public Func<string, string, string> Forms { get; set; } = (_, form) => form;

    public void Answer(string ending, string body, HttpStatusCode status = HttpStatusCode.OK) => Intercept = (path, _) =>
        path.EndsWith(ending) ? Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) }) : null;

    public void Silence(string ending) => Intercept = (path, cancel) =>
        path.EndsWith(ending) ? new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancel) : null;

    /// <summary>The next such request reaches the server, but its reply never arrives.</summary>
    public void LoseReply(string ending) => losing = ending;

    public void Mend() => Intercept = (_, _) => null;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (paths)
            paths.Add(request.RequestUri!.AbsolutePath);
        if (request.Content is FormUrlEncodedContent content)
        {
            // The form is already in memory; reading it does not wait.
            string form = content.ReadAsStringAsync(cancellationToken).GetAwaiter().GetResult();
            request.Content = new StringContent(Forms(request.RequestUri.AbsolutePath, form), null, "application/x-www-form-urlencoded");
        }

        if (losing != null && request.RequestUri.AbsolutePath.EndsWith(losing))
            return Lose(request, cancellationToken);
        return Intercept(request.RequestUri.AbsolutePath, cancellationToken) ?? base.SendAsync(request, cancellationToken);
    }

    private async Task<HttpResponseMessage> Lose(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        losing = null;
        (await base.SendAsync(request, cancellationToken).ConfigureAwait(false)).Dispose();
        throw new HttpRequestException("The reply was lost.");
    }
}
