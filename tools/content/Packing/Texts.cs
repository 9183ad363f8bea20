/*
 * Merges the JSON files under texts/ into one serialized table, collecting duplicates and missing
 * languages on the way. All collected faults are thrown together before anything is serialized, so
 * a caller gets either a complete table or a ContentException.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrel.ContentBuild.Packing;

/// <summary>The translation table, merged from the files of <c>texts/</c>.</summary>
public static class Texts
{
    private static readonly string[] Languages = ["en", "ko", "zh"];
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Merge(ContentTree tree)
    {
        Dictionary<string, (string File, JsonElement Text)> table = [];
        List<string> faults = [];
        foreach (var file in tree.FilesEndingIn(".json").Where(file => ContentTree.TopFolder(file) == "texts"))
        {
            // The exception is built only for its message, which puts the file path before the
            // reason.
            void Fault(string reason) => faults.Add(new ContentException(tree.FullPath(file), reason).Message);

            JsonSource.Read(tree.FullPath(file), root =>
            {
                foreach (var text in root.EnumerateObject())
                {
                    // JsonSource.Read disposes the document when the reader returns, so the value
                    // must be cloned to outlive it.
                    if (!table.TryAdd(text.Name, (file, text.Value.Clone())))
                        Fault($"text '{text.Name}' is already defined in {table[text.Name].File}");
                    // An absent, null or empty text counts as missing; a number makes GetString
                    // throw, which JsonSource.Read turns into a ContentException that ends the
                    // merge.
                    foreach (var language in Languages.Where(l => !text.Value.TryGetProperty(l, out var v) || v.GetString() is null or ""))
                        Fault($"text '{text.Name}' has no '{language}'");
                }
            });
        }
        ContentException.ThrowIfAny(faults);
        return JsonSerializer.Serialize(table.ToDictionary(row => row.Key, row => row.Value.Text), Readable);
    }
}
