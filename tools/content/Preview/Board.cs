/*
 * Wraps a Skia surface with a plain background on which previews are composed and then saved as
 * PNG. The board owns the surface, so Canvas is usable only until Dispose.
 */
using SkiaSharp;

namespace Tovrel.ContentBuild.Preview;

/// <summary>A canvas for previews.</summary>
public sealed class Board : IDisposable
{
    private readonly SKSurface _surface;

    public Board(int width, int height)
    {
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888));
        Canvas.Clear(new SKColor(0x3a, 0x3d, 0x4d));
    }

    public SKCanvas Canvas => _surface.Canvas;

    /// <summary>
    /// The area is in the canvas's current coordinates, so any earlier scale or translation applies
    /// to it.
    /// </summary>
    public void Draw(string bitmap, SKRect area)
    {
        using var image = SKImage.FromEncodedData(bitmap);
        Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    public void Save(string path)
    {
        using var pixels = _surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2));
        Disk.Write(Path.GetFullPath(path), png!.ToArray());
    }

    public void Dispose() => _surface.Dispose();
}
