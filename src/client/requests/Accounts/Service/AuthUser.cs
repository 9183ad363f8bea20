namespace Tovrel.Requests;

/// <summary>An account as the authentication service last described it.</summary>
public sealed record AuthUser(string UserId, string Email, bool IsEmailVerified, bool IsAnonymous, IReadOnlyList<Identity> ProviderData);

/// <summary>One way of signing in that is linked to an account.</summary>
public sealed record Identity(string ProviderId, string DisplayName, string Email);
