/*
 * Reads values out of replies by dotted path: At walks the path, and the typed readers build on it
 * but throw where it gives null.
 */
using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

internal static class Json
{
    /// <summary>The value at a dotted path such as "user.itemlst.0.num"; null where the path leads nowhere.</summary>
    public static JsonNode? At(this JsonNode? node, string path) => path.Split('.').Aggregate(
        node, (at, step) => at is JsonArray list ? list.ElementAtOrDefault(int.Parse(step)) : at?[step]);

    public static string Text(this JsonNode? node, string path) =>
        node.At(path)?.ToString() ?? throw new KeyNotFoundException($"No {path} in {node}");

    /// <summary>
    /// Goes through text, so 5 and "5" read alike.
    /// </summary>
    public static long Long(this JsonNode? node, string path) => long.Parse(node.Text(path));

    public static JsonArray List(this JsonNode? node, string path) => node.At(path)!.AsArray();

    /// <summary>
    /// Callers take 0 as success.
    /// </summary>
    public static LCode Code(this JsonNode reply) => (LCode)reply.Long("rt");
}
