using System.Text.Json;

namespace Tovrel.Staging;

/// <summary>An archive of pictures drawn on the spot, for tests and benchmarks that must not change with the game's art.</summary>
public sealed class SketchedPictures() : ResourceArchive("sketches")
{
    /// <summary>Pixels to a design unit, as in the built content.</summary>
    private const float Density = 1.5f;

    private readonly Dictionary<string, byte[]> files = [];
    private readonly Dictionary<string, object> index = [];

    public override IEnumerable<string> Files => files.Keys;

    /// <summary>How many times a picture's file has been read.</summary>
    public int Reads { get; private set; }

    /// <summary>Adds a picture, drawn in design units from its top left corner.</summary>
    public SketchedPictures Add(string name, int width, int height, Action<SKCanvas> draw, int border = 0)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(width * Density), (int)(height * Density)));
        surface.Canvas.Scale(Density);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        string file = name + ".png";
        files[file] = Png.Encode(image);
        index[name] = new { file, width, height, border = Enumerable.Repeat(border, 4) };
        files["pictures.json"] = JsonSerializer.SerializeToUtf8Bytes(index);
        return this;
    }

    public override bool Exists(string file) => files.ContainsKey(file);

    public override byte[] ReadBytes(string file)
    {
        Reads += file.EndsWith(".png", StringComparison.Ordinal) ? 1 : 0;
        return files[file];
    }
}
