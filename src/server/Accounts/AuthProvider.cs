/*
 * Maps sign-in providers to one-letter codes and back, by position in one string.
 */
namespace Tovrel.Server;

public enum AuthProvider
{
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

/// <summary>The letters by which the game server knows the providers.</summary>
public static class AuthProviders
{
    /// <summary>
    /// Follows the enum's order: 'e' is at index 5, Password. An unknown letter gives -1, which is
    /// None.
    /// </summary>
    private const string Letters = "gfthpenaGc";

    public static string Letter(this AuthProvider provider) => provider == AuthProvider.None ? "" : Letters[(int)provider].ToString();

    public static AuthProvider FromLetter(string letter) =>
        letter.Length == 1 ? (AuthProvider)Letters.IndexOf(letter[0]) : AuthProvider.None;
}
