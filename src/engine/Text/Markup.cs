using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tovrel.Engine;

/// <summary>A stretch of a text, and the tags in force over it.</summary>
internal readonly record struct TextSpan(int Start, int End, SKColor? Colour, float? Size, bool Bold);

/// <summary>
/// The tags <c>color</c>, <c>size</c> and <c>b</c>, in any letter case. Each kind nests apart from the others, so tags may cross;
/// a stray closing tag is dropped, an open one lasts to the end, and anything else in angle brackets is plain text.
/// </summary>
public static partial class Markup
{
    private const string WordJoiner = "\u2060";

    /// <summary>Makes a text from outside, such as a player's name, show as it stands inside marked-up text.</summary>
    public static string Escape(string text) => string.Concat(text.EnumerateRunes().Select(Writable)).Replace("<", "<" + WordJoiner);

    /// <summary>The text as a player reads it.</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text).Select(span => text[span.Start..span.End])).Replace(WordJoiner, "");

    internal static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        Stack<SKColor?> colours = [];
        Stack<float?> sizes = [];
        int bold = 0;
        int start = 0;
        for (var tag = Tag().Match(text); tag.Success; tag = tag.NextMatch())
        {
            EndSpan(tag.Index);
            start = tag.Index + tag.Length;
            bool closes = text[tag.Index + 1] == '/';
            string value = tag.Groups["value"].Value.Trim('"', '\'', ' ');
            switch (char.ToLowerInvariant(text[tag.Index + (closes ? 2 : 1)]))
            {
                case 'b':
                    bold = Math.Max(0, bold + (closes ? -1 : 1));
                    break;
                case 'c':
                    Apply(colours, closes, ColourNames.Parse(value));
                    break;
                default:
                    Apply(sizes, closes, ParseSize(value));
                    break;
            }
        }

        EndSpan(text.Length);
        return spans;

        void EndSpan(int end) => spans.Add(new(start, end, colours.FirstOrDefault(), sizes.FirstOrDefault(), bold > 0));
    }

    private static Rune Writable(Rune rune) => rune.IsAscii || App.State<Fonts>().CanWrite(rune.Value) ? rune : new(Fonts.Substitute);

    private static void Apply<T>(Stack<T?> open, bool closes, T? value) where T : struct
    {
        if (closes)
            open.TryPop(out _);
        else
            open.Push(value ?? open.FirstOrDefault());
    }

    private static float? ParseSize(string value) =>
        float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size is > 0 and <= 500 ? size : null;

    [GeneratedRegex("<(?:b|(?:color|size) *=(?<value>[^<>]*)|/(?:b|color|size))>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
