using System.Text.Json;

namespace Tovrel.ContentBuild.Checks;

/// <summary>Collects what is wrong with the data files, so that one run reports all of it.</summary>
public sealed class Faults(ContentTree tree)
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly List<string> _messages = [];

    public void Add(string file, string reason) => _messages.Add(new ContentException(tree.FullPath(file), reason).Message);

    /// <summary>Hands a JSON file to a reader; bad syntax, or a shape that the reader does not expect, is a fault of that file.</summary>
    public void Read(string file, Action<JsonElement> reader)
    {
        try
        {
            reader(JsonElement.Parse(File.ReadAllText(tree.FullPath(file)), Lenient));
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Add(file, fault.Message);
        }
    }

    public void ThrowIfAny() => ContentException.ThrowIfAny(_messages);
}
