using System.Globalization;

namespace Tovrel.Rules;

/// <summary>
/// What a nickname may be. The client explains a refusal with it before it asks; the backend holds every request to it.
/// </summary>
public sealed class NicknameRule
{
    public const int Shortest = 2;
    public const int Longest = 16;

    /// <summary>The built-in resource that lists the banned words, one a line.</summary>
    public const string BannedWordsFile = "accounts/nicknameBannedWords.txt";

    private readonly string[] bannedWords;

    /// <param name="bannedWords">The text of the banned-word list; none without it.</param>
    public NicknameRule(string? bannedWords) =>
        this.bannedWords = bannedWords?.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];

    public static bool HasLength(string nickname) => nickname.Length is >= Shortest and <= Longest;

    /// <summary>Quotes and backslashes, which would break the texts a nickname is put in, and every character that does not show.</summary>
    public static bool IsForbidden(char c) =>
        c is '`' or '\'' or '\\' || char.IsWhiteSpace(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format;

    /// <summary>The first forbidden character in the text, or the banned word that is the whole of it, in any case; else empty.</summary>
    public string IsBannedWord(string nickname)
    {
        var index = nickname.ToList().FindIndex(IsForbidden);
        return index >= 0
            ? nickname[index].ToString()
            : bannedWords.FirstOrDefault(word => word.Equals(nickname, StringComparison.OrdinalIgnoreCase)) ?? "";
    }

    /// <summary>Whether the backend takes the nickname: the right length, nothing forbidden and no banned word.</summary>
    public bool Accepts(string nickname) => HasLength(nickname) && IsBannedWord(nickname) == "";
}
