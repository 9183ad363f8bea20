/*
 * Builds picture assets by name from an archive's index, with sizes and borders at once but no
 * pixels. Each asset keeps a closure over the archive and file name and calls it when pixels are
 * needed, so the archive has to stay readable meanwhile.
 */
using System.Text.Json;

namespace Tovrel.Engine;

/// <summary>The pictures that one archive lists.</summary>
internal sealed class PictureSet
{
    private const string IndexFile = "pictures.json";

    public PictureSet(ResourceArchive archive)
    {
        if (!archive.Exists(IndexFile))
            return;

        // The document is disposed when the constructor ends, so Read copies out what it needs. A
        // name listed twice keeps its last entry.
        using var index = JsonDocument.Parse(archive.ReadText(IndexFile));
        foreach (var entry in index.RootElement.EnumerateObject())
            Assets[entry.Name] = Read(archive, entry.Value);
    }

    public Dictionary<string, PictureAsset> Assets { get; } = [];

    private static PictureAsset Read(ResourceArchive archive, JsonElement entry)
    {
        string file = entry.GetProperty("file").GetString()!;
        var size = new Vector2(entry.GetProperty("width").GetSingle(), entry.GetProperty("height").GetSingle());
        // The order is left, top, right, bottom.
        var border = entry.TryGetProperty("border", out var edges) && edges.ValueKind == JsonValueKind.Array
            ? new SKRect(edges[0].GetSingle(), edges[1].GetSingle(), edges[2].GetSingle(), edges[3].GetSingle())
            : default;
        return new(size, border, () => Decode(archive, file));
    }

    private static SKImage? Decode(ResourceArchive archive, string file)
    {
        var image = archive.Exists(file) ? Png.Decode(archive.ReadBytes(file)) : null;
        // The asset does not decode again after a null, so it logs this once.
        if (image == null)
            Log.Error($"The picture file \"{file}\" is missing or damaged.");
        return image;
    }
}
