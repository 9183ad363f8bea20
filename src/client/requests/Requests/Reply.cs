using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tovrel.Requests;

/// <summary>A reply that the server accepted but that cannot be read.</summary>
public sealed class UnreadableReplyException(string reason) : Exception(reason);

/// <summary>
/// A value of a server's answer. Numbers are read through their text, so they may come quoted, and a null counts as absent. Asking for
/// what is not there, or not of that form, throws <see cref="UnreadableReplyException"/>.
/// </summary>
public sealed class Reply(JsonNode node, string name = "reply")
{
    public JsonNode Node => node;

    public Reply this[string key] => Find(key) ?? throw new UnreadableReplyException($"\"{key}\" is missing.");

    public string Text => node is JsonValue ? node.ToString() : throw Unreadable("text");

    public int Int => int.TryParse(Text, CultureInfo.InvariantCulture, out int value) ? value : throw Unreadable("32-bit number");

    public long Long => long.TryParse(Text, CultureInfo.InvariantCulture, out long value) ? value : throw Unreadable("number");

    public IReadOnlyList<Reply> Items =>
        node is JsonArray array
            ? [.. array.Select(item => new Reply(item ?? throw Unreadable("full list"), name))]
            : throw Unreadable("list");

    /// <summary>Null unless the text is a JSON object.</summary>
    public static Reply? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) is JsonObject root ? new(root) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A number from 0 that is about to be used as a place in a table.</summary>
    public int IntUpTo(int last) => Int is >= 0 and var value && value <= last ? value : throw Unreadable($"number from 0 to {last}");

    public Reply? Find(string key) => node is JsonObject members && members[key] is { } value ? new(value, key) : null;

    public bool Has(string key) => Find(key) != null;

    private UnreadableReplyException Unreadable(string form) => new($"\"{name}\" is no {form}.");
}
