/*
 * Turns text into JSON nodes, then checks each node's shape as callers descend, with their wording
 * of the place opening the error message.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>Reads rule data, whose numbers may be texts, and turns every surprise into a <see cref="RuleDataException"/>.</summary>
internal static class RuleJson
{
    public static JsonNode? Parse(string json, string what)
    {
        try
        {
            // A repeated key fails here instead of one value silently winning; the text "null"
            // gives null, which Object refuses.
            return JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false });
        }
        catch (JsonException error)
        {
            throw new RuleDataException($"{what} is not JSON: {error.Message}", error);
        }
    }

    public static JsonObject Object(JsonNode? node, string what) =>
        node as JsonObject ?? throw new RuleDataException($"{what} is missing or not an object.");

    public static JsonArray Array(JsonNode? node, string what) =>
        node as JsonArray ?? throw new RuleDataException($"{what} is missing or not a list.");

    /// <summary>
    /// ToString drops a text's quotes, so 7 and "7" both give 7, while 7.5 throws.
    /// </summary>
    public static int Int(JsonNode? node, string what) =>
        int.TryParse(node?.ToString(), out var value) ? value : throw new RuleDataException($"{what} is missing or not a whole number.");

    /// <summary>
    /// The list check runs at once, but each entry is parsed only when enumerated.
    /// </summary>
    public static IEnumerable<int> Ints(JsonNode? node, string what) => Array(node, what).Select(item => Int(item, $"An entry of {what}"));
}
