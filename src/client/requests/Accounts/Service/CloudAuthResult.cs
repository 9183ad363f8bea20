namespace Tovrel.Requests;

public delegate void CloudAuthResultDelegate(CloudAuthResult result);

/// <summary>The outcome of one call to the authentication service.</summary>
public sealed record CloudAuthResult(AuthUser? User, AuthError AuthError, string ErrorMessage)
{
    public bool IsError => AuthError != AuthError.None;
}
