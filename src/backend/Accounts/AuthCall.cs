using System.Net.Mail;
using System.Text.RegularExpressions;

namespace Tovrel.Backend.Accounts;

/// <summary>The body of a call to the authentication service; each call reads the fields it needs.</summary>
internal sealed partial class AuthCall
{
    public const string PasswordProvider = "password";

    public string? RefreshToken { get; init; }

    public string? Provider { get; init; }

    public string? Email { get; init; }

    public string? Password { get; init; }

    public string? Secret { get; init; }

    public string? DisplayName { get; init; }

    public string? Language { get; init; }

    public static bool IsValidPassword(string? password) => password is not null && PasswordRule().IsMatch(password);

    /// <summary>A bare address: one with a display name or a comment is refused.</summary>
    public string ValidEmail() =>
        Email is { Length: <= 254 } && !Email.Any(char.IsControl) && MailAddress.TryCreate(Email, out var parsed) && parsed.Address == Email
            ? Email
            : throw new AuthException(AuthError.InvalidEmail, "The e-mail address is malformed.");

    public string ValidPassword() =>
        IsValidPassword(Password)
            ? Password!
            : throw new AuthException(AuthError.WeakPassword, "A password is 6 to 16 lower-case letters or digits.");

    [GeneratedRegex(@"\A[a-z0-9]{6,16}\z")]
    private static partial Regex PasswordRule();
}
