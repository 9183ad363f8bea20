using System.Text.Json;

namespace Tovrel.ContentBuild;

public static class JsonSource
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Hands a file to a reader; bad syntax, or a shape that the reader does not expect, is a fault of that file.</summary>
    public static void Read(string path, Action<JsonElement> reader)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Lenient);
            reader(document.RootElement);
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new ContentException(path, fault.Message);
        }
    }
}
