using System.Collections.Concurrent;

namespace Tovrel.Engine;

/// <summary>One font file. It never changes, so every application in the process shares it.</summary>
internal sealed class Face
{
    private const float MeasuringSize = 256;

    private static readonly ConcurrentDictionary<string, Lazy<Face?>> Loaded = new();

    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly SKTypeface typeface;

    private Face(SKTypeface typeface) => this.typeface = typeface;

    /// <summary>Null when the file is missing or is no font.</summary>
    public static Face? Load(string path) =>
        Loaded.GetOrAdd(path, static file => new(() => SKTypeface.FromFile(file) is { } typeface ? new Face(typeface) : null)).Value;

    /// <summary>Unhinted, so that text measures the same at every window size.</summary>
    public SKFont AtSize(float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, BaselineSnap = false, Hinting = SKFontHinting.None };

    /// <summary>The glyph's id is 0 when this face lacks the character.</summary>
    public Glyph Find(int codePoint) => glyphs.GetOrAdd(codePoint, static (wanted, face) => face.Measure(wanted), this);

    private Glyph Measure(int codePoint)
    {
        using var font = AtSize(MeasuringSize);
        ReadOnlySpan<ushort> id = [font.GetGlyph(codePoint)];
        return new(this, id[0], font.GetGlyphWidths(id)[0] / MeasuringSize);
    }
}

/// <param name="Face">Null for a character that draws nothing.</param>
/// <param name="Advance">In font sizes.</param>
internal readonly record struct Glyph(Face? Face, ushort Id, float Advance);
