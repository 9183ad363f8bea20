/*
 * Turns text into a colour, either by a case-blind lookup among the public static fields of
 * SKColors, read once by reflection, or by parsing hex digits.
 */
using System.Globalization;
using System.Reflection;

namespace Tovrel.Engine;

public static class ColourNames
{
    private static readonly Dictionary<string, SKColor> Named = typeof(SKColors)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(field => field.Name, field => (SKColor)field.GetValue(null)!, StringComparer.OrdinalIgnoreCase);

    /// <summary>Reads a web colour name, or #rgb, #rgba, #rrggbb or #rrggbbaa. Null for anything else.</summary>
    public static SKColor? Parse(string text)
    {
        if (!text.StartsWith('#'))
            return Named.TryGetValue(text.ToLowerInvariant().Replace("grey", "gray"), out var named) ? named : null;

        // Doubles each short digit, so #f80 becomes ff8800; the padding below then makes it
        // ff8800ff, opaque.
        string digits = text.Length is 4 or 5 ? string.Concat(text.Skip(1).Select(digit => new string(digit, 2))) : text[1..];
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits.PadRight(8, 'f'), NumberStyles.AllowHexSpecifier, null, out uint rgba))
            return null;

        // Moves alpha from the lowest byte to the highest, as SKColor expects: ff8800ff becomes
        // ffff8800.
        return new SKColor(uint.RotateRight(rgba, 8));
    }
}
