using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Tovrel.ContentBuild.Sheets;

namespace Tovrel.ContentBuild.Raster;

/// <summary>Draws pictures into a cache that is keyed by what they show, so that all checkouts of one user share the work.</summary>
public sealed class Rasteriser(Library library, string modules, string cache)
{
    /// <summary>Bitmap pixels to a design unit.</summary>
    public const float Density = 1.5f;

    /// <summary>Raise this when the same source comes to be drawn differently: a change in this folder, a font or an icon set.</summary>
    private const int Revision = 4;

    private const int SmallestJpegArea = 200_000;

    private readonly Fonts _fonts = new(modules);
    private readonly Motifs _motifs = new(modules);

    /// <returns>The path of the picture's PNG or, when it is big and opaque, JPEG.</returns>
    public string Render(Picture picture)
    {
        var expanded = Expander.Expand(picture, library);
        var stem = Path.Combine(cache, Fingerprint.Of(Revision + expanded.ToString(SaveOptions.DisableFormatting)));
        if (Array.Find([stem + ".png", stem + ".jpg"], File.Exists) is { } cached)
            return cached;

        using var bitmap = Draw(picture, expanded);
        using var pixels = bitmap.PeekPixels();
        var jpeg = picture.Width * picture.Height >= SmallestJpegArea && pixels.ComputeIsOpaque();
        using var data = jpeg
            ? pixels.Encode(new SKJpegEncoderOptions(90, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, 4));
        var path = stem + (jpeg ? ".jpg" : ".png");
        Disk.Write(path, data!.ToArray());
        return path;
    }

    private SKBitmap Draw(Picture picture, XElement expanded)
    {
        using var svg = new SKSvg();
        try
        {
            svg.FromSvg(new SvgWriter(_fonts, _motifs).Write(expanded));
        }
        catch (Exception fault) when (fault is not IOException)
        {
            // The SVG library has no exception type of its own for a drawing that it cannot read.
            throw Sheet.Fault(picture.Source, $"{fault.Message} (picture '{picture.Name}')");
        }
        var (width, height) = ((int)MathF.Ceiling(picture.Width * Density), (int)MathF.Ceiling(picture.Height * Density));
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.Width, height / picture.Height);
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }
}
