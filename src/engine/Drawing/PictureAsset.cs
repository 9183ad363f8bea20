namespace Tovrel.Engine;

/// <summary>A picture's measures, known at once, and its pixels, decoded on first use from any thread.</summary>
internal sealed class PictureAsset(Vector2 size, SKRect border, Func<SKImage?> decode)
{
    private readonly Lock gate = new();
    private Func<SKImage?>? pending = decode;
    private SKImage? image;

    public PictureAsset(SKImage image) : this(new(image.Width, image.Height), default, () => image)
    {
    }

    /// <summary>In design units.</summary>
    public Vector2 Size => size;

    /// <summary>The widths of a nine-slice's four edges, in design units.</summary>
    public SKRect Border => border;

    /// <summary>Null when the file is damaged or its package is gone.</summary>
    public SKImage? Image
    {
        get
        {
            lock (gate)
            {
                var load = pending;
                pending = null;
                return image ??= load?.Invoke();
            }
        }
    }

    public bool IsReleased { get; private set; }

    public void Release()
    {
        IsReleased = true;
        lock (gate)
        {
            image?.Dispose();
            (image, pending) = (null, null);
        }
    }
}
