namespace Tovrel.Requests;

/// <summary>The authentication service as the game uses it. A call that fails throws an <see cref="AuthException"/>.</summary>
public interface IAuthService
{
    /// <summary>Raised on the frame loop whenever <see cref="CurrentUser"/> is replaced.</summary>
    event Action? StateChanged;

    /// <summary>Stays signed in from one run to the next.</summary>
    AuthUser? CurrentUser { get; }

    Task SignInAnonymously();

    Task SignIn(Credential credential);

    /// <summary>Makes an account with an unverified address and signs it in.</summary>
    Task CreateUser(string email, string password);

    void SignOut();

    Task Reload();

    /// <summary>The proof of the sign-in that the game server asks for. It is fetched anew when forced or close to its end.</summary>
    Task<string> GetIdToken(bool forceRefresh);

    Task Link(Credential credential);

    Task Unlink(string providerId);

    Task SendEmailVerification(string languageCode);

    Task SendPasswordReset(string email, string languageCode);

    Task DeleteUser();
}
