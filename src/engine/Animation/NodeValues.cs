/*
 * Resolves property names and converts text to typed values by reflection, for building nodes and
 * for reading keys. Property comes first, since its result supplies the type that Parse needs.
 * Numbers are read in the invariant culture, so the same text gives the same value under any
 * regional setting.
 */
using System.Globalization;
using System.Reflection;

namespace Tovrel.Engine;

/// <summary>Finds a node's properties by the names that animation files use, and reads their values from text.</summary>
internal static class NodeValues
{
    private const BindingFlags AnyCase = BindingFlags.Public | BindingFlags.IgnoreCase;

    public static PropertyInfo Property(SceneObject node, string name)
    {
        // The aliases match in exact case. On a node that is neither Label nor Box, "tint" stays
        // as it is and is looked up under that name.
        string actual = (name, node) switch
        {
            ("at", _) => nameof(SceneObject.Position),
            ("picture", _) => nameof(Picture.Source),
            ("tint", Label or Box) => nameof(Box.Colour),
            _ => name,
        };
        // An absent property and a read-only one fail alike; callers rely on a setter being there.
        return node.GetType().GetProperty(actual, AnyCase | BindingFlags.Instance) is { CanWrite: true } found
            ? found
            : throw new FormatException($"{node} has no property \"{name}\".");
    }

    public static object Parse(Type type, string text)
    {
        // A float? is parsed as float, since a boxed float can be assigned to either.
        type = Nullable.GetUnderlyingType(type) ?? type;
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The word count is part of the match, so "1 2 3" for a Vector2 falls to the last arm and
        // throws. A lone word for a Vector2 is first sought among the static fields of At, then
        // read as a number for both axes. A lone "5" for a Between is both its first and last
        // word, giving 5 and 5.
        return (type.Name, words) switch
        {
            (nameof(String), _) => text,
            _ when type.IsEnum => Enum.Parse(type, text, ignoreCase: true),
            (nameof(Boolean), _) => text == "on" || (text != "off" && bool.Parse(text)),
            (nameof(Int32), [var whole]) => int.Parse(whole, CultureInfo.InvariantCulture),
            (nameof(Single), [var number]) => Number(number),
            (nameof(Vector2), [var both]) =>
                typeof(At).GetField(both, AnyCase | BindingFlags.Static)?.GetValue(null) ?? new Vector2(Number(both)),
            (nameof(Vector2), [var x, var y]) => new Vector2(Number(x), Number(y)),
            (nameof(Between), [_] or [_, _]) => new Between(Number(words[0]), Number(words[^1])),
            (nameof(SKColor), [var colour]) => Colour(colour),
            (nameof(Outline), [var colour, var width]) => new Outline(Colour(colour), Number(width)),
            (nameof(Shadow), [var colour, var x, var y, var blur]) => new Shadow(Colour(colour), new(Number(x), Number(y)), Number(blur)),
            (nameof(Gradient), _) => new Gradient(Array.ConvertAll(words, Colour)),
            _ when type == typeof(float[]) => Array.ConvertAll(words, Number),
            _ when type == typeof(SKColor[]) => Array.ConvertAll(words, Colour),
            _ => throw new FormatException($"\"{text}\" is no {type.Name}."),
        };
    }

    /// <summary>
    /// NumberStyles.Float leaves out thousands separators, so "1,5" throws instead of being read as
    /// 15.
    /// </summary>
    private static float Number(string word) => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static SKColor Colour(string word) => ColourNames.Parse(word) ?? throw new FormatException($"\"{word}\" is no colour.");
}
