using System.Globalization;

namespace Tovrel.Engine;

/// <summary>A value, still as text, with its time and the curve that leads to it.</summary>
internal readonly record struct Keyframe(float Time, string Value, Ease Ease)
{
    /// <summary>Reads "time value [ease], ...". A lone word is a value at time 0.</summary>
    public static Keyframe[] ParseList(string text, Ease ease) =>
        [.. text.Split(',').Select(key => Parse(key, ease)).OrderBy(key => key.Time)];

    private static Keyframe Parse(string text, Ease ease)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 1)
            return new(0, words[0], ease);

        if (words.Length == 0 || !float.TryParse(words[0], CultureInfo.InvariantCulture, out float time))
            throw new FormatException($"Key \"{text}\" does not begin with its time.");

        return words.Length > 2 && Enum.IsDefined(typeof(Ease), words[^1])
            ? new(time, string.Join(' ', words[1..^1]), Enum.Parse<Ease>(words[^1]))
            : new(time, string.Join(' ', words[1..]), ease);
    }
}
