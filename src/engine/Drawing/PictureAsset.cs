namespace Tovrel.Engine;

/// <summary>
/// A picture's measures, known at once, and its pixels, decoded on first use from any thread. Once it has been drawn in the window its
/// pixels live in a texture alone, as a second copy would double what the game's art costs in memory.
/// </summary>
internal sealed class PictureAsset(Vector2 size, SKRect border, Func<SKImage?> decode)
{
    private readonly Lock gate = new();
    private readonly bool isBorrowed;
    private SKImage? image;
    private SKImage? texture;
    private Coverage? coverage;
    private bool hasMipmaps;
    private bool isDamaged;
    private long drawnAt;

    public PictureAsset(SKImage image) : this(new(image.Width, image.Height), default, () => image) =>
        (isBorrowed, coverage) = (true, image.AlphaType == SKAlphaType.Opaque ? Coverage.Solid : Coverage.Unknown);

    /// <summary>In design units.</summary>
    public Vector2 Size => size;

    /// <summary>The widths of a nine-slice's four edges, in design units.</summary>
    public SKRect Border => border;

    /// <summary>The pixels in memory, valid until the next drawing. Null when the file is damaged or its package is gone.</summary>
    public SKImage? Image
    {
        get
        {
            lock (gate)
            {
                if (image == null && !isDamaged && !IsReleased)
                    isDamaged = (image = decode()) == null;
                return image;
            }
        }
    }

    /// <summary>Null when there are no pixels to draw.</summary>
    public Coverage? Coverage
    {
        get
        {
            lock (gate)
                return IsReleased || isDamaged ? null : coverage ??= Image is { } pixels ? Coverage.Of(pixels) : null;
        }
    }

    public bool IsReleased { get; private set; }

    public void Preload()
    {
        lock (gate)
            _ = (texture ?? Image, Coverage);
    }

    /// <summary>The image to draw with a graphics context or, without one, in memory. It is valid until the next call.</summary>
    public SKImage? For(GRContext? graphics, SKSamplingOptions sampling)
    {
        drawnAt = Time.Frame;
        if (graphics == null || isBorrowed)
            return Image;

        lock (gate)
        {
            // Left to itself, the library would make mipmaps on a copy, and again whenever its cache has let that go.
            bool wantsMipmaps = sampling.Mipmap != SKMipmapMode.None;
            if (wantsMipmaps && !hasMipmaps && texture != null)
            {
                image ??= texture.ToRasterImage(ensurePixelData: true);
                Drop(ref texture);
            }

            if (texture == null && Coverage != null)
            {
                hasMipmaps |= wantsMipmaps;
                if ((texture = Image?.ToTextureImage(graphics, hasMipmaps, budgeted: false)) != null)
                    Drop(ref image);
            }

            return texture ?? image;
        }
    }

    /// <summary>Frees the texture, unless it was drawn in that frame or later. It is made again when next needed.</summary>
    public void DropTexture(long keepFrom = long.MaxValue)
    {
        lock (gate)
        {
            if (drawnAt < keepFrom)
                Drop(ref texture);
        }
    }

    /// <summary>
    /// Frees the pixels in memory, unless they were drawn in that frame or later. They are decoded again when next needed.
    /// </summary>
    public void DropImage(long keepFrom = long.MaxValue)
    {
        lock (gate)
        {
            if (drawnAt < keepFrom)
                Drop(ref image);
        }
    }

    public void Release()
    {
        lock (gate)
        {
            IsReleased = true;
            Drop(ref image);
            Drop(ref texture);
        }
    }

    private static void Drop(ref SKImage? held)
    {
        held?.Dispose();
        held = null;
    }
}
