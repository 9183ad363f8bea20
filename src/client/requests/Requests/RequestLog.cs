/*
 * Logs the fields of a form with the values of the names in Secrets left blank, and replies with
 * their ukey members removed, cut to the first 2000 characters.
 */
using System.Text.Json.Nodes;

namespace Tovrel.Requests;

/// <summary>The diagnostic lines of an exchange, without its secrets.</summary>
internal static class RequestLog
{
    private const int LongestReply = 2000;
    private static readonly string[] Secrets = ["ukey", "token", "google_key", "RawReceipt"];

    public static void Form(IEnumerable<KeyValuePair<string, string>> fields)
    {
        foreach (var (name, value) in fields)
            Log.Info($"item: {name}, Value: {(Secrets.Contains(name) ? "" : value)}");
    }

    public static void Reply(string path, Reply? reply)
    {
        // Removal deletes members in place, so it works on a deep clone and the caller's reply
        // keeps its ukey. The cut comes after the removal.
        string body = reply == null ? "no JSON object" : WithoutSecrets(reply.Node.DeepClone()).ToJsonString();
        Log.Info($"{path}: {body[..Math.Min(body.Length, LongestReply)]}");
    }

    private static JsonNode WithoutSecrets(JsonNode node)
    {
        if (node is JsonObject members)
        {
            members.Remove("ukey");
            foreach (var inner in members.Select(member => member.Value).OfType<JsonObject>())
                WithoutSecrets(inner);
        }

        return node;
    }
}
