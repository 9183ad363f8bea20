using System.Globalization;
using System.Text.Json.Nodes;

namespace Tovrel.Frame;

/// <summary>
/// Reads an object's values through their text form, as the server may send a number as a number or as a text. A key that is missing or
/// null, like a value that does not parse, throws a <see cref="FormatException"/>.
/// </summary>
public static class JsonReading
{
    public static string Text(this JsonNode? data, string key) =>
        Util.JsonContainsKey(data, key, out string text) ? text : throw new FormatException($"\"{key}\" is missing.");

    public static int Int(this JsonNode? data, string key) => data.Number<int>(key);

    public static long Long(this JsonNode? data, string key) => data.Number<long>(key);

    private static T Number<T>(this JsonNode? data, string key) where T : struct, IParsable<T> =>
        T.TryParse(data.Text(key), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{key}\" is no {typeof(T).Name}.");
}
