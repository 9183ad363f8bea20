/*
 * Looks up the words of a page or mail by name and language in the embedded texts.json.
 */
namespace Tovrel.Backend.Pages;

/// <summary>The words of one page or mail in one language.</summary>
internal sealed record PageText(string Title, string[] Paragraphs)
{
    private static readonly Dictionary<string, Dictionary<string, string[]>> All =
        Embedded.Json<Dictionary<string, Dictionary<string, string[]>>>("texts.json");

    /// <summary>
    /// The code's start decides: zh-TW gives zh, while fr or null gives en.
    /// </summary>
    public static string Language(string? code) =>
        new[] { "ko", "zh" }.FirstOrDefault(language => code?.StartsWith(language, StringComparison.OrdinalIgnoreCase) == true, "en");

    /// <summary>
    /// The first string is the title, the rest the paragraphs.
    /// </summary>
    public static PageText Of(string name, string language) => new(All[name][language][0], All[name][language][1..]);
}
