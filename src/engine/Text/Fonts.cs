using System.Globalization;

namespace Tovrel.Engine;

/// <summary>Chooses, for each character, the bundled face that writes it.</summary>
internal sealed class Fonts
{
    /// <summary>Shown for a character that no face has.</summary>
    public const char Substitute = '□';

    private readonly HashSet<int> reported = [];
    private readonly Dictionary<string, Face?> faces = [];
    private readonly Dictionary<(Font, int), Glyph> chosen = [];

    /// <summary>Whether the character takes no ink or some face has it.</summary>
    public bool CanWrite(int codePoint) => Choose(Font.Body, codePoint) != null;

    /// <param name="ours">Our own texts must be writable, so a gap in them is an error. What players write may hold anything.</param>
    public Glyph Find(Font font, int codePoint, bool ours = true)
    {
        if (chosen.TryGetValue((font, codePoint), out var known))
            return known;
        if (Choose(font, codePoint) is { } glyph)
            return chosen[(font, codePoint)] = glyph;
        if (ours && reported.Add(codePoint))
            Log.Error($"No font has the character U+{codePoint:X4}.");
        return Choose(font, Substitute) ?? default;
    }

    private static string[] Candidates(Font font, int codePoint)
    {
        // The Korean face has some ideographs too, but in other forms: a Chinese sentence must come from one face.
        var (korean, chinese) = font == Font.Body ? ("body", "body-tc") : ("body-bold", "body-tc-bold");
        string[] body = Script.IsChinese(codePoint) ? [chinese, korean] : [korean, chinese];
        return font switch
        {
            Font.Display => ["display", .. body],
            Font.Serif => ["serif", .. body],
            _ => body,
        };
    }

    private Glyph? Choose(Font font, int codePoint)
    {
        if (codePoint == '\t')
            return Find(font, ' ') with { Advance = 1 };
        if (CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.Control or UnicodeCategory.Format)
            return default(Glyph);

        foreach (string name in Candidates(font, codePoint))
        {
            if (Open(name)?.Find(codePoint) is { Id: not 0 } glyph)
                return glyph;
        }

        return Open("body") == null ? new Glyph(null, 0, 0.5f) : null;
    }

    private Face? Open(string name)
    {
        if (faces.TryGetValue(name, out var face))
            return face;

        faces[name] = face = Face.Load(Path.Combine(App.Current.Options.ResourceFolder, "fonts", name + ".ttf"));
        if (face == null)
            Log.Error($"The font \"{name}\" is missing.");
        return face;
    }
}
