namespace Tovrel.Backend.Accounts;

/// <summary>Why the authentication service refused a call. Name and number both go to the client.</summary>
internal enum AuthError
{
    Failure = 1,
    InvalidEmail = 2,
    WeakPassword = 3,
    WrongPassword = 4,
    UserNotFound = 5,
    EmailAlreadyInUse = 6,
    InvalidCredential = 7,
    CredentialAlreadyInUse = 8,
    RequiresRecentLogin = 9,
    ProviderAlreadyLinked = 10,
    NoSuchProvider = 11,
    InvalidUserToken = 12,
    TooManyRequests = 13,
}

internal sealed class AuthException(AuthError error, string message) : Exception(message)
{
    public AuthError Error => error;
}
