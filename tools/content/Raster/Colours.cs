/*
 * Reads colours from sheet text, computes variants of them and writes them back as hex. Parse
 * turns text into a Color. Mix, Lighten and Darken pass their target channels through Blend, while
 * Fade swaps the alpha directly. Channel rounds and clamps, and Write gives a form that Parse
 * accepts, so a result can be fed in again.
 */
using System.Drawing;
using System.Globalization;

namespace Tovrel.ContentBuild.Raster;

/// <summary>Colours as sheets write them: a name, #rgb, #rgba, #rrggbb or #rrggbbaa.</summary>
public static class Colours
{
    public static Color Parse(string text)
    {
        if (text is not ['#', .. var digits])
            return Color.FromName(text) is { IsKnownColor: true } named ? named : throw new FormatException($"'{text}' is not a colour");
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        // Padding with f makes six digits opaque. The digits then stand as RGBA while Color wants
        // ARGB, hence the rotation: #f00 becomes ff0000ff, then ffff0000.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits.PadRight(8, 'f'), NumberStyles.HexNumber, null, out var rgba))
            throw new FormatException($"'{text}' is not a colour");
        return Color.FromArgb((int)uint.RotateRight(rgba, 8));
    }

    public static string Opaque(Color colour) => $"#{colour.R:x2}{colour.G:x2}{colour.B:x2}";

    public static string Mix(string from, string to, float amount)
    {
        var (a, b) = (Parse(from), Parse(to));
        return Blend(a, amount, b.R, b.G, b.B, b.A);
    }

    /// <summary>
    /// The opacity replaces the colour's own alpha instead of scaling it: Fade("#fff", 0.5) gives
    /// #ffffff80.
    /// </summary>
    public static string Fade(string text, float opacity) => Write(Color.FromArgb(Channel(opacity * 255), Parse(text)));

    /// <summary>Strong channels rise first, so that a highlight stays vivid instead of turning chalky.</summary>
    public static string Lighten(string text, float amount)
    {
        var colour = Parse(text);
        float Lift(byte value) => float.Lerp(value, 255, amount) + value * amount * 0.5f;
        return Blend(colour, 1, Lift(colour.R), Lift(colour.G), Lift(colour.B), colour.A);
    }

    /// <summary>Weak channels fall first, so that a shade stays rich instead of turning muddy.</summary>
    public static string Darken(string text, float amount)
    {
        var colour = Parse(text);
        // The floor of 1 keeps black from dividing zero by zero. The strongest channel has the
        // ratio 1 and is only scaled: at amount 0.5 a 200 falls to 100, but a 100 beside it falls
        // to 33, not 50.
        float peak = Math.Max(Math.Max(colour.R, colour.G), Math.Max(colour.B, (byte)1));
        float Sink(byte value) => value * (1 - amount) * MathF.Pow(value / peak, amount * 1.2f);
        return Blend(colour, 1, Sink(colour.R), Sink(colour.G), Sink(colour.B), colour.A);
    }

    private static string Blend(Color from, float amount, float red, float green, float blue, float alpha)
    {
        int Towards(byte start, float end) => Channel(float.Lerp(start, end, amount));
        return Write(Color.FromArgb(Towards(from.A, alpha), Towards(from.R, red), Towards(from.G, green), Towards(from.B, blue)));
    }

    private static int Channel(float value) => (int)Math.Clamp(MathF.Round(value), 0, 255);

    private static string Write(Color colour) => colour.A == 255 ? Opaque(colour) : $"{Opaque(colour)}{colour.A:x2}";
}
