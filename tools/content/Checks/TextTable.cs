/*
 * Merges the JSON files under texts/ into one serialized table. Faults go to the shared collector
 * and do not stop the merge, so one run can report duplicates and missing languages across several
 * files.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrel.ContentBuild.Checks;

/// <summary>The translation table, merged from the files of <c>texts/</c>: each key once, and in every language.</summary>
public static class TextTable
{
    private static readonly string[] Languages = ["en", "ko", "zh"];
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Merge(ContentTree tree, Faults faults)
    {
        // The file is kept beside each text so that a duplicate can name the place of the first
        // definition. Files come in ordinal path order, so the earlier path wins.
        Dictionary<string, (string File, JsonElement Text)> table = [];
        foreach (var file in tree.FilesEndingIn(".json").Where(file => ContentTree.TopFolder(file) == "texts"))
        {
            faults.Read(file, root =>
            {
                foreach (var text in root.EnumerateObject())
                {
                    if (!table.TryAdd(text.Name, (file, text.Value)))
                        faults.Add(file, $"text '{text.Name}' is already defined in {table[text.Name].File}");
                    // A duplicate is checked for its languages too, although its text stays out of
                    // the table.
                    foreach (var language in Languages.Where(language => text.Value.Word(language) == ""))
                        faults.Add(file, $"text '{text.Name}' has no '{language}'");
                }
            });
        }
        return JsonSerializer.Serialize(table.ToDictionary(row => row.Key, row => row.Value.Text), Readable);
    }
}
