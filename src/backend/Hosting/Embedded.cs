/*
 * Reads a resource of this assembly whole, afresh at each call, as text or parsed JSON.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovrel.Backend;

/// <summary>The data files that are compiled into the backend.</summary>
internal static class Embedded
{
    /// <summary>
    /// Property names match in any case, and enums may be given by name.
    /// </summary>
    private static readonly JsonSerializerOptions Format =
        new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };

    public static string Text(string name)
    {
        // An unknown name gives a null stream, on which the reader's constructor throws.
        using var reader = new StreamReader(typeof(Embedded).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    public static T Json<T>(string name) => JsonSerializer.Deserialize<T>(Text(name), Format)!;
}
