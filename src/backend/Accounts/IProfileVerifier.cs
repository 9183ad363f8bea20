namespace Tovrel.Backend.Accounts;

/// <summary>An identity at an outside provider. Only <paramref name="Key"/> is proved; name and address are for display.</summary>
internal sealed record Profile(string Provider, string Key, string DisplayName, string Email);

/// <summary>Checks the credential of an outside identity provider.</summary>
internal interface IProfileVerifier
{
    /// <returns>The profile that the credential proves, or null.</returns>
    Profile? Verify(AuthCall credential);
}

/// <summary>
/// Stands in for Google and Facebook: a profile lives on the player's computer, and knowing its random secret is being it.
/// </summary>
internal sealed class StandInProfiles : IProfileVerifier
{
    public Profile? Verify(AuthCall credential) =>
        credential is
        {
            Provider: "google" or "facebook",
            Secret.Length: >= 32 and <= 200,
            DisplayName: null or { Length: <= 100 },
            Email: null or { Length: <= 254 },
        }
            ? new Profile(credential.Provider, Secrets.Digest(credential.Secret), credential.DisplayName ?? "", credential.Email ?? "")
            : null;
}
