using System.Runtime.InteropServices;

namespace Tovrel.Engine;

/// <summary>Images to and from bytes.</summary>
public static class Png
{
    public static byte[] Encode(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes a file, and its folder if need be.</summary>
    public static void Save(SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(image));
    }

    /// <summary>Reads PNG, and JPEG and WebP as well. Null when the bytes are no whole image.</summary>
    public static SKImage? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null)
            return null;

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var pixels = SKData.Create(info.BytesSize64);
        if (codec.GetPixels(info, pixels.Data) != SKCodecResult.Success)
            return null;

        // An image known to be opaque is copied to the screen instead of blended, and hides what lies behind it.
        bool opaque = !MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).ContainsAnyInRange(0u, 0xFEFFFFFFu);
        return SKImage.FromPixels(opaque ? info.WithAlphaType(SKAlphaType.Opaque) : info, pixels, info.RowBytes);
    }
}
