/*
 * Converts between attribute text and values in the invariant culture, so the decimal sign is a
 * point whatever the machine's settings. The element helpers read attributes as written, without
 * filling in expressions, and bad or missing required values throw FormatException.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tovrel.ContentBuild.Sheets;

/// <summary>How numbers, lists and calls are written in attributes.</summary>
public static partial class Notation
{
    public static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw new FormatException($"'{text}' is not a number");

    /// <summary>
    /// Rounds to three decimals and drops trailing zeros: 1 / 3 becomes 0.333 and 2.0 becomes 2.
    /// </summary>
    public static string Text(double value) => Math.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture);

    public static float Number(this XElement element, string name, float otherwise = 0) =>
        element.Attribute(name) is { } attribute ? Number(attribute.Value) : otherwise;

    public static string Text(this XElement element, string name, string otherwise) => element.Attribute(name)?.Value ?? otherwise;

    public static string Required(this XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new FormatException($"<{element.Name}> needs '{name}'");

    public static string[] List(string text, params char[] separators) =>
        text.Split(separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// In "1, 2" the comma and the space leave an empty entry between them, which List drops.
    /// </summary>
    public static float[] Numbers(string text) => [.. List(text, ' ', ',').Select(Number)];

    /// <summary>Reads <c>a(1, 2) b c(3)</c>.</summary>
    public static IEnumerable<(string Name, string Arguments)> Calls(string text) =>
        Call().Matches(text).Select(match => (match.Groups[1].Value, match.Groups[2].Value));

    /// <summary>
    /// Arguments end at the first ')', so calls cannot be nested; a name without parentheses gets
    /// empty arguments.
    /// </summary>
    [GeneratedRegex(@"([\w-]+)(?:\(([^)]*)\))?")]
    private static partial Regex Call();
}
