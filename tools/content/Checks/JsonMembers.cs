/*
 * Reads optional members for the checks. Only absence is forgiven: a list or object of the wrong
 * kind still throws InvalidOperationException, which Faults.Read turns into a fault of that file.
 */
using System.Text.Json;

namespace Tovrel.ContentBuild.Checks;

/// <summary>Optional members of a JSON object: an absent one is empty.</summary>
public static class JsonMembers
{
    public static IEnumerable<JsonProperty> Entries(this JsonElement json, string name) =>
        json.TryGetProperty(name, out var member) ? member.EnumerateObject() : [];

    public static IEnumerable<JsonElement> Items(this JsonElement json, string name) =>
        json.TryGetProperty(name, out var member) ? member.EnumerateArray() : [];

    public static string Word(this JsonElement json, string name) => json.TryGetProperty(name, out var member) ? member.ToString() : "";
}
