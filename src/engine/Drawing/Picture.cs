namespace Tovrel.Engine;

/// <summary>Shows a picture of the content by name, or an image made at run time.</summary>
public class Picture : SceneObject
{
    private PictureAsset? asset;

    public Picture(string? source = null) => Source = source;

    /// <summary>The resource name, or null for nothing. A picture that was given no size of its own takes each source's.</summary>
    public string? Source
    {
        get;
        set
        {
            field = value;
            Show(string.IsNullOrEmpty(value) ? null : Pictures.Find(value));
        }
    }

    /// <summary>An image to show in place of <see cref="Source"/>, one unit a pixel. The caller still owns it.</summary>
    public SKImage? Image
    {
        get => Source == null ? asset?.Image : null;
        set
        {
            Source = null;
            Show(value == null ? null : new PictureAsset(value));
        }
    }

    public Vector2 NaturalSize { get; private set; }

    /// <summary>Multiplies the picture's colours and opacity.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>Adds its light to what is behind it instead of covering it.</summary>
    public bool Additive { get; set; }

    public Fit Fit { get; set; }

    /// <summary>The size of a nine-slice's corners, against their natural one. They also shrink where the box is too small.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>An area at the centre that is left out, because it is empty or hidden: filling it would cost all the same.</summary>
    public Vector2 Hollow { get; set; }

    /// <summary>The share that shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMode FillMode { get; set; }

    protected override Vector2 DefaultSize => NaturalSize;

    protected internal override bool IsOpaque =>
        Tint.Alpha == 255 && !Additive && Fit != Fit.Contain && FillAmount >= 1 && asset?.IsOpaque == true;

    protected internal override void Draw(DrawContext context)
    {
        // The package may have been unloaded, and loaded again since.
        if (asset is { IsReleased: true } && Pictures.Lookup(Source!) is { } reloaded)
            Show(reloaded);

        var box = Fit == Fit.Contain ? Centred(Bounds, NaturalSize) : Bounds;
        if (asset == null || FillAmount <= 0 || Tint.Alpha == 0 || box.Width <= 0 || box.Height <= 0 || context.IsOutOfSight(box))
            return;

        if (asset.For(context.Graphics) is not { } image)
            return;

        var canvas = context.Canvas;
        var paint = context.TintedPaint(Tint, Additive);
        paint.IsAntialias = !context.IsUpright;
        if (FillAmount < 1)
        {
            canvas.Save();
            ClipToFill(canvas, box);
        }

        if (Fit == Fit.Stretch && asset.Border != default)
            DrawSliced(canvas, image, asset.Border, box, paint);
        else
            DrawWhole(context, image, box, paint);

        if (FillAmount < 1)
            canvas.Restore();
    }

    /// <summary>The largest rectangle of a shape that fits in a box, at its centre.</summary>
    private static SKRect Centred(SKRect box, Vector2 shape)
    {
        var half = shape * Math.Min(box.Width / shape.X, box.Height / shape.Y) / 2;
        return new(box.MidX - half.X, box.MidY - half.Y, box.MidX + half.X, box.MidY + half.Y);
    }

    private void Show(PictureAsset? next)
    {
        asset = next;
        if (next != null)
            NaturalSize = next.Size;
    }

    private void DrawWhole(DrawContext context, SKImage image, SKRect box, SKPaint paint)
    {
        var part = SKRect.Create(image.Width, image.Height);
        if (Fit == Fit.Cover)
            part = Centred(part, Size);

        var sampling = Sampling.For(context.PixelScale * box.Width / part.Width);
        if (Hollow == default)
        {
            context.Canvas.DrawImage(image, part, box, sampling, paint);
            return;
        }

        // Smoothed edges would show as seams between the four sides.
        paint.IsAntialias = false;
        var hole = SKRect.Intersect(box, SKRect.Create(box.MidX - Hollow.X / 2, box.MidY - Hollow.Y / 2, Hollow.X, Hollow.Y));
        var (x, y) = (part.Width / box.Width, part.Height / box.Height);
        var toImage = SKMatrix.CreateScaleTranslation(x, y, part.Left - box.Left * x, part.Top - box.Top * y);
        ReadOnlySpan<SKRect> sides =
        [
            box with { Bottom = hole.Top },
            box with { Top = hole.Bottom },
            hole with { Left = box.Left, Right = hole.Left },
            hole with { Left = hole.Right, Right = box.Right },
        ];
        foreach (var side in sides)
            context.Canvas.DrawImage(image, toImage.MapRect(side), side, sampling, paint);
    }

    private void DrawSliced(SKCanvas canvas, SKImage image, SKRect border, SKRect box, SKPaint paint)
    {
        float density = image.Width / NaturalSize.X;
        float room = Math.Min(box.Width / (border.Left + border.Right), box.Height / (border.Top + border.Bottom));
        float scale = Math.Min(BorderScale, room) / density;
        var middle = SKRectI.Round(new(
            border.Left * density, border.Top * density, image.Width - border.Right * density, image.Height - border.Bottom * density));

        canvas.Translate(box.Left, box.Top);
        canvas.Scale(scale);
        canvas.DrawImageNinePatch(image, middle, SKRect.Create(box.Width / scale, box.Height / scale), SKFilterMode.Linear, paint);
    }

    private void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (FillMode == FillMode.Horizontal)
        {
            canvas.ClipRect(box with { Right = box.Left + box.Width * FillAmount });
        }
        else if (FillMode == FillMode.Vertical)
        {
            canvas.ClipRect(box with { Top = box.Bottom - box.Height * FillAmount });
        }
        else
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(box.MidX, box.MidY);
            builder.ArcTo(SKRect.Inflate(box, box.Width / 2, box.Height / 2), -90, 360 * FillAmount, forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
        }
    }
}
