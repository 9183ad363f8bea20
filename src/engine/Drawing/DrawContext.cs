namespace Tovrel.Engine;

/// <summary>What an object draws with: the canvas in its own space, and a paint that carries the looks it inherits.</summary>
public sealed class DrawContext
{
    private readonly SKPaint paint = new();
    private readonly ColourFilters filters = new();
    private SKCanvas canvas = null!;
    private SKMatrix matrix;
    private Shade shade;
    private bool placed;

    internal DrawContext()
    {
    }

    /// <summary>Its matrix may be changed freely; a clip must be restored.</summary>
    public SKCanvas Canvas
    {
        get
        {
            if (!placed)
                canvas.SetMatrix(in matrix);
            placed = true;
            return canvas;
        }
    }

    /// <summary>About how many pixels one unit of the object's space covers; in perspective, at its origin.</summary>
    public float PixelScale
    {
        get
        {
            var (x, y) = (matrix.TransX / matrix.Persp2, matrix.TransY / matrix.Persp2);
            float area = (matrix.ScaleX - matrix.Persp0 * x) * (matrix.ScaleY - matrix.Persp1 * y)
                - (matrix.SkewX - matrix.Persp1 * x) * (matrix.SkewY - matrix.Persp0 * y);
            return MathF.Sqrt(Math.Abs(area)) / Math.Abs(matrix.Persp2);
        }
    }

    /// <summary>Whether the object's edges run along the pixel grid, so that a rectangle needs no smoothing.</summary>
    public bool IsUpright => IsAligned(matrix);

    /// <summary>Null when the canvas is in memory.</summary>
    internal GRContext? Graphics { get; set; }

    /// <summary>From the object's space to pixels.</summary>
    internal SKMatrix Matrix => matrix;

    /// <summary>The rectangles of pixels outside which nothing of the object shows. Without any, it is to be drawn whole.</summary>
    internal List<SKRectI> Pieces { get; } = [];

    /// <summary>A second context, for drawing into an image in the middle of a frame.</summary>
    internal DrawContext Offscreen => field ??= new DrawContext();

    /// <summary>The shared paint, set to fill with a colour. It is valid until the next call for a paint.</summary>
    public SKPaint Paint(SKColor colour, bool additive = false) => Prepare(colour, SKColors.White, additive);

    /// <summary>The shared paint, set to multiply an image or a shader by a colour.</summary>
    public SKPaint TintedPaint(SKColor tint, bool additive = false) => Prepare(SKColors.White.WithAlpha(tint.Alpha), tint, additive);

    /// <summary>Whether nothing of a rectangle in the object's space would show.</summary>
    public bool IsOutOfSight(SKRect rect) => Canvas.QuickReject(rect);

    internal static bool IsAligned(in SKMatrix matrix) => matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };

    internal void Begin(SKCanvas target, in SKMatrix toPixels, Shade inherited)
    {
        canvas = target;
        matrix = toPixels;
        shade = inherited;
        placed = false;
    }

    private SKPaint Prepare(SKColor colour, SKColor tint, bool additive)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = colour.WithAlpha((byte)(colour.Alpha * shade.Alpha + 0.5f));
        if (additive)
            paint.BlendMode = SKBlendMode.Plus;
        if (filters.Find(tint, shade) is { } filter)
            paint.ColorFilter = filter;
        return paint;
    }
}
