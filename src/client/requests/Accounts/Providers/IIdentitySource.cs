namespace Tovrel.Requests;

public enum ProviderResponse
{
    Success,
    Failure,
    Cancelled,
}

/// <summary>An outside provider's own sign-in, which ends in a token for the authentication service.</summary>
public interface IIdentitySource
{
    bool IsInitialized { get; }

    /// <summary>The token of whoever is signed in there, or null.</summary>
    string? CurrentToken { get; }

    /// <param name="respond">Gets the token, or else a text for the player.</param>
    void SignIn(Action<ProviderResponse, string> respond);

    void SignOut();
}
