/*
 * Sends sign-ins and account requests to the authentication service and keeps the session, which
 * is also stored for the next start. SignInWith serves the sign-ins and PostAsUser the requests of
 * the current user; both use Post, which turns a refusal or an unreadable answer into an
 * AuthException. Answers that carry an account go to Adopt, which replaces user and tokens and
 * raises StateChanged. Since the player can change while a request is under way, both check that
 * before an answer is adopted.
 */
using System.Text.Json.Nodes;

namespace Tovrel.Requests;

/// <summary>The client of our own authentication service.</summary>
public sealed class AuthClient : Component, IAuthService
{
    private const float Deadline = 15;

    /// <summary>A token is renewed this many seconds before its end, so that it outlasts a login with all its retries.</summary>
    private const int TokenMargin = 300;

    private readonly SecretFile<Session> stored = new("session");
    private Session? session;
    /// <summary>
    /// Not stored with the session. Its default has the earliest possible date, so the first
    /// GetIdToken after a start or a sign-out asks for a token.
    /// </summary>
    private (string Text, DateTime RenewAt) idToken;

    /// <summary>Counts the sign-ins begun and the sign-outs, so that a sign-in knows whether another came after it.</summary>
    private int turns;

    public AuthClient() => session = stored.Load();

    public event Action? StateChanged;

    public AuthUser? CurrentUser => session?.User;

    public Task SignInAnonymously() => SignInWith("anonymous", []);

    public Task SignIn(Credential credential) => SignInWith("sign-in", credential.ToJson());

    public Task CreateUser(string email, string password) => SignInWith("sign-up", new() { ["email"] = email, ["password"] = password });

    public void SignOut()
    {
        // Makes a sign-in that is still waiting for its answer fail instead of signing its player
        // in.
        turns++;
        idToken = default;
        Keep(null);
    }

    public async Task Reload() => Adopt(await PostAsUser("refresh", []));

    /// <remarks>A fresh token comes with the user's record, which is taken too: it may tell that the address has been verified.</remarks>
    public async Task<string> GetIdToken(bool forceRefresh)
    {
        if (forceRefresh || Time.UtcNow >= idToken.RenewAt)
            Adopt(await PostAsUser("refresh", []));
        return idToken.Text;
    }

    public async Task Link(Credential credential) => Adopt(await PostAsUser("link", credential.ToJson()));

    public async Task Unlink(string providerId) => Adopt(await PostAsUser("unlink", new() { ["provider"] = providerId }));

    public Task SendEmailVerification(string languageCode) => PostAsUser("send-verification", new() { ["language"] = languageCode });

    /// <summary>
    /// Goes through Post directly, because a player who has forgotten the password is not signed
    /// in.
    /// </summary>
    public Task SendPasswordReset(string email, string languageCode) =>
        Post("send-reset", new() { ["email"] = email, ["language"] = languageCode });

    public async Task DeleteUser()
    {
        // The service comes first, as the request needs the session's token; if it fails, the
        // exception leaves SignOut undone.
        await PostAsUser("delete", []);
        SignOut();
    }

    private static AuthUser ReadUser(Reply account) => new(
        account["uid"].Text,
        account["email"].Text,
        account["emailVerified"].Text == "true",
        account["isAnonymous"].Text == "true",
        [.. account["providers"].Items.Select(ReadIdentity)]);

    private static Identity ReadIdentity(Reply entry) =>
        new(entry["providerId"].Text, entry.Find("displayName")?.Text ?? "", entry.Find("email")?.Text ?? "");

    /// <summary>
    /// Runs beside the awaited request and aborts it after 15 seconds, so that Post does not wait
    /// for ever.
    /// </summary>
    private static IEnumerator Limit(WebRequest request)
    {
        double end = Time.Real + Deadline;
        yield return Wait.Until(() => request.IsDone || Time.Real >= end);
        request.Abort();
    }

    /// <summary>Signs in, unless another sign-in or a sign-out comes before the answer: that one's player stays.</summary>
    private async Task SignInWith(string operation, JsonObject body)
    {
        // If sign-in A takes turn 1 and B then takes turn 2, the answer to A finds 1 against 2 and
        // is thrown away, whichever answer comes first.
        int turn = ++turns;
        var account = await Post(operation, body);
        if (turn != turns)
            throw new AuthException(AuthError.Failure, "Another sign-in or a sign-out came first.");
        Adopt(account);
    }

    private void Adopt(Reply account)
    {
        // The answer is read before anything is replaced, and the token is taken before Keep, so
        // that listeners to StateChanged find the token of the new user.
        var next = new Session(account["refreshToken"].Text, ReadUser(account));
        TakeToken(account);
        Keep(next);
    }

    /// <summary>
    /// With an expiresIn of 3600 the token is renewed after 3300 seconds; with 300 or less, each
    /// GetIdToken renews it.
    /// </summary>
    private void TakeToken(Reply account) =>
        idToken = (account["idToken"].Text, Time.UtcNow.AddSeconds(account["expiresIn"].Int - TokenMargin));

    private void Keep(Session? next)
    {
        session = next;
        // Null is stored too, so that a sign-out also reaches the file.
        stored.Store(next);
        StateChanged?.Invoke();
    }

    private async Task<Reply> PostAsUser(string operation, JsonObject body)
    {
        // Remembers the session that asked, since the field may hold another one, or null, by the
        // time the answer comes.
        var asking = session ?? throw new AuthException(AuthError.InvalidUserToken, "Nobody is signed in.");
        // Writes into the caller's object, so each call needs a body of its own.
        body["refreshToken"] = asking.RefreshToken;
        try
        {
            var reply = await Post(operation, body);

            // An answer that comes after a sign-out must not bring its user back.
            return CurrentUser?.UserId == asking.User.UserId ? reply : throw new AuthException(AuthError.Failure, "The user has changed.");
        }
        catch (AuthException refusal) when (refusal.Error == AuthError.InvalidUserToken && session?.RefreshToken == asking.RefreshToken)
        {
            // The service has refused a token that is still the current one, so the session is of
            // no more use. If the token has been replaced meanwhile, the filter does not match and
            // the newer session stays.
            SignOut();
            throw;
        }
    }

    private async Task<Reply> Post(string operation, JsonObject body)
    {
        // The leading slash makes the path start at the server's root, whatever path its address
        // has: "refresh" goes to /auth/refresh.
        var address = new Uri(await ClientOptions.Current.FileServer, $"/auth/{operation}");
        var request = Http.PostJson(address.ToString(), body.ToJsonString());
        Run(Limit(request));
        await request;
        var reply = Reply.Parse(request.Text);
        if (request.Succeeded && reply != null)
            return reply;
        // An answer without a code is not a refusal in the service's own form, and so counts as a
        // network failure.
        if (reply?.Find("code") is not { } code)
            throw new AuthException(AuthError.NetworkRequestFailed, request.Error ?? "The answer cannot be read.");
        // Zero is not taken at its word here: a code that equals None, or that the enum does not
        // define, becomes Failure, so that an exception never carries None.
        var error = (AuthError)code.Int is not AuthError.None and var given && Enum.IsDefined(given) ? given : AuthError.Failure;
        throw new AuthException(error, reply.Find("message")?.Text ?? "");
    }

    private sealed record Session(string RefreshToken, AuthUser User);
}
