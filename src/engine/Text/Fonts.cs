using System.Globalization;

namespace Tovrel.Engine;

/// <summary>Chooses, for each character, the bundled face that writes it.</summary>
internal sealed class Fonts
{
    private readonly Dictionary<string, Face?> faces = [];
    private readonly Dictionary<(Font, int), Glyph> chosen = [];

    public Glyph Find(Font font, int codePoint)
    {
        if (!chosen.TryGetValue((font, codePoint), out var glyph))
            chosen[(font, codePoint)] = glyph = Choose(font, codePoint);
        return glyph;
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

    private Glyph Choose(Font font, int codePoint)
    {
        if (codePoint == '\t')
            return Find(font, ' ') with { Advance = 1 };
        if (CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.Control or UnicodeCategory.Format)
            return default;

        foreach (string name in Candidates(font, codePoint))
        {
            if (Open(name)?.Find(codePoint) is { Id: not 0 } glyph)
                return glyph;
        }

        if (Open("body") is not { } body)
            return new(null, 0, 0.5f);

        Log.Error($"No font has the character U+{codePoint:X4}.");
        return body.Find(codePoint);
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
