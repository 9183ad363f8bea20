/*
 * Numbers the sign-in providers; CloudAuthManager indexes its letters and identifiers by these
 * values, so the order must match.
 */
namespace Tovrel.Requests;

public enum AuthProvider
{
    /// <summary>
    /// Equals what IndexOf gives for an unknown identifier or letter.
    /// </summary>
    None = -1,
    GooglePlayGame,
    Facebook,
    Twitter,
    Github,
    Phone,
    Password,
    Anonymous,
    Apple,
    Google,
    Custom,
}
