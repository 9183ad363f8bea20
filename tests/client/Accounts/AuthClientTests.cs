using System.Net;

namespace Tovrel.Requests.Tests;

/// <summary>The client of the sign-in service, against a peer that holds its answer until the test lets it go.</summary>
public sealed class AuthClientTests : IDisposable
{
    private readonly Stage stage = new() { FrameSeconds = 0.1f };
    private readonly Peer peer = new();
    private readonly AuthClient client;

    public AuthClientTests()
    {
        stage.App.MakeCurrent();
        Http.Handler = peer;
        stage.WorkWaitingForClock = () => peer.Holding ? 1 : 0;
        client = stage.Root.Attach(new AuthClient());
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Ada's answer is held while she signs out, and Bea may sign in meanwhile: whoever is signed in then stays, with her token.
    /// </summary>
    [Theory]
    [InlineData("refresh", null)]
    [InlineData("token", null)]
    [InlineData("link", null)]
    [InlineData("unlink", null)]
    [InlineData("sign-in", null)]
    [InlineData("refresh", "bea")]
    [InlineData("token", "bea")]
    [InlineData("sign-in", "bea")]
    public void AnAnswerThatLandsAfterTheSignOutNeitherSignsThePlayerBackInNorGivesItsToken(string call, string? next)
    {
        if (call != "sign-in")
            Finish(() => client.SignInAnonymously());

        peer.Hold();
        Task? asking = null;
        stage.Do(() => asking = call switch
        {
            "refresh" => client.Reload(),
            "token" => client.GetIdToken(forceRefresh: true),
            "link" => client.Link(Credential.FromPassword("ada@example.com", "secret1")),
            "unlink" => client.Unlink("password"),
            _ => client.SignInAnonymously(),
        });
        Assert.True(SpinWait.SpinUntil(() => peer.Holding, TimeSpan.FromSeconds(30)));
        stage.Do(client.SignOut);
        peer.User = next ?? "ada";
        if (next != null)
            Finish(() => client.SignInAnonymously());
        peer.Release();
        stage.RunUntil(() => asking!.IsCompleted);

        Assert.Equal(next, client.CurrentUser?.UserId);
        stage.App.MakeCurrent();
        Assert.Equal(next, new AuthClient().CurrentUser?.UserId);
        Assert.IsType<AuthException>(asking!.Exception?.InnerException);
        if (next != null)
            Assert.Equal("bea's", Finished(() => client.GetIdToken(forceRefresh: false)));
    }

    private void Finish(Func<Task> call) => Finished(async () =>
    {
        await call();
        return "";
    });

    private T Finished<T>(Func<Task<T>> call)
    {
        Task<T>? running = null;
        stage.Do(() => running = call());
        stage.RunUntil(() => running!.IsCompleted);
        Assert.True(running!.IsCompletedSuccessfully);
        return running.Result;
    }

    /// <summary>
    /// Answers every call with the account of <see cref="User"/> at the time of asking, and a fresh token of hers. The next answer after
    /// <see cref="Hold"/> waits for its release; the others come at once.
    /// </summary>
    private sealed class Peer : HttpMessageHandler
    {
        private TaskCompletionSource? gate;
        private TaskCompletionSource? held;
        private volatile bool holding;

        public bool Holding => holding;

        public string User { get; set; } = "ada";

        public void Hold() => gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>From here the clock waits for the answer again.</summary>
        public void Release()
        {
            holding = false;
            held!.SetResult();
            held = null;
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            string account = $$"""
                {"uid": "{{User}}", "email": "", "emailVerified": false, "isAnonymous": true, "providers": [],
                 "refreshToken": "{{User}}-renewal", "idToken": "{{User}}'s", "expiresIn": 3600}
                """;
            if (Interlocked.Exchange(ref gate, null) is { } waiting)
            {
                held = waiting;
                holding = true;
                await waiting.Task.WaitAsync(cancellationToken);
            }

            return new(HttpStatusCode.OK) { Content = new StringContent(account) };
        }
    }
}
