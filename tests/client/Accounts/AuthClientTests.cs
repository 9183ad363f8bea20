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

    [Theory]
    [InlineData("refresh")]
    [InlineData("token")]
    [InlineData("link")]
    [InlineData("unlink")]
    public void AnAnswerThatLandsAfterTheSignOutNeitherSignsThePlayerBackInNorGivesItsToken(string call)
    {
        Finish(() => client.SignInAnonymously());
        Assert.Equal("ada", client.CurrentUser?.UserId);

        peer.Hold();
        Task? asking = null;
        stage.Do(() => asking = call switch
        {
            "refresh" => client.Reload(),
            "token" => client.GetIdToken(forceRefresh: true),
            "link" => client.Link(Credential.FromPassword("ada@example.com", "secret1")),
            _ => client.Unlink("password"),
        });
        Assert.True(SpinWait.SpinUntil(() => peer.Holding, TimeSpan.FromSeconds(30)));
        stage.Do(client.SignOut);
        peer.Release();
        stage.RunUntil(() => asking!.IsCompleted);

        Assert.Null(client.CurrentUser);
        stage.App.MakeCurrent();
        Assert.Null(new AuthClient().CurrentUser);
        Assert.IsType<AuthException>(asking!.Exception?.InnerException);
    }

    private void Finish(Func<Task> call)
    {
        Task? running = null;
        stage.Do(() => running = call());
        stage.RunUntil(() => running!.IsCompleted);
        Assert.True(running!.IsCompletedSuccessfully);
    }

    /// <summary>Answers every call with the account "ada" and a fresh token; a held answer waits for its release.</summary>
    private sealed class Peer : HttpMessageHandler
    {
        private TaskCompletionSource? gate;
        private volatile bool holding;

        public bool Holding => holding;

        public void Hold() => gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>From here the clock waits for the answer again.</summary>
        public void Release()
        {
            holding = false;
            gate!.SetResult();
            gate = null;
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (gate is { } held)
            {
                holding = true;
                await held.Task.WaitAsync(cancellationToken);
            }

            const string Account = """
                {"uid": "ada", "email": "", "emailVerified": false, "isAnonymous": true, "providers": [],
                 "refreshToken": "renewal", "idToken": "late", "expiresIn": 3600}
                """;
            return new(HttpStatusCode.OK) { Content = new StringContent(Account) };
        }
    }
}
