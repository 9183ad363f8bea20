/*
 * Gives a failed authentication call one shape: AuthException pairs a message with an AuthError
 * for handlers to branch on. None is 0, the enum's default, and CloudAuthResult.IsError compares
 * against it.
 */
namespace Tovrel.Requests;

/// <summary>The service's error codes. Each has a text under "CloudAuthError/".</summary>
public enum AuthError
{
    Unimplemented = -1,
    None,
    Failure,
    InvalidEmail,
    WeakPassword,
    WrongPassword,
    UserNotFound,
    EmailAlreadyInUse,
    InvalidCredential,
    CredentialAlreadyInUse,
    RequiresRecentLogin,
    ProviderAlreadyLinked,
    NoSuchProvider,
    InvalidUserToken,
    TooManyRequests,
    NetworkRequestFailed,
}

public sealed class AuthException(AuthError error, string message) : Exception(message)
{
    public AuthError Error => error;
}
