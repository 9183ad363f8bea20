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

    /// <summary>The share that shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMode FillMode { get; set; }

    protected override Vector2 DefaultSize => NaturalSize;

    /// <summary>Null when it cannot be told.</summary>
    internal Footprint? Footprint
    {
        get
        {
            var box = Extent;
            if (FillAmount <= 0 || Tint.Alpha == 0 || !(box.Width > 0 && box.Height > 0) || asset?.Coverage is not { } coverage)
                return null;

            var footprint = new Footprint(box, coverage, Hides: Tint.Alpha == 255 && !Additive && FillAmount >= 1);
            if (!IsSliced)
                return footprint with { Whole = Whole(box) };

            var (border, size) = (asset.Border, asset.Size);
            float scale = CornerScale(border, box);
            var shown = new SKRect(
                box.Left + border.Left * scale,
                box.Top + border.Top * scale,
                box.Right - border.Right * scale,
                box.Bottom - border.Bottom * scale);
            var source = new SKRect(border.Left / size.X, border.Top / size.Y, 1 - border.Right / size.X, 1 - border.Bottom / size.Y);
            return footprint with { Middle = (shown, source) };
        }
    }

    private SKRect Extent => Fit == Fit.Contain ? Centred(Bounds, NaturalSize, Math.Min) : Bounds;

    private bool IsSliced => Fit == Fit.Stretch && asset!.Border != default;

    protected internal override void Draw(DrawContext context)
    {
        // The package may have been unloaded, and loaded again since.
        if (asset is { IsReleased: true } && Pictures.Lookup(Source!) is { } reloaded)
            Show(reloaded);

        var box = Extent;
        if (asset == null || FillAmount <= 0 || Tint.Alpha == 0 || box.Width <= 0 || box.Height <= 0 || context.IsOutOfSight(box))
            return;

        if (asset.For(context.Graphics, Sampling.Linear) is not { } image)
            return;

        var canvas = context.Canvas;
        var paint = context.TintedPaint(Tint, Additive);
        // Smoothing the edges in perspective is dear, and a picture that shows its clear outermost pixels there has no edge to smooth.
        paint.IsAntialias = !context.IsUpright && !(asset.Coverage?.HasClearRim == true && Whole(box) == box);
        if (FillAmount < 1)
        {
            canvas.Save();
            ClipToFill(canvas, box);
        }

        if (IsSliced)
            DrawSliced(canvas, image, asset.Border, box, paint);
        else
            DrawPlain(context, image, box, paint);

        if (FillAmount < 1)
            canvas.Restore();
    }

    /// <summary>A rectangle of a shape about a box's centre, scaled to the box's width or to its height.</summary>
    private static SKRect Centred(SKRect box, Vector2 shape, Func<float, float, float> chooseScale)
    {
        var half = shape * chooseScale(box.Width / shape.X, box.Height / shape.Y) / 2;
        return new(box.MidX - half.X, box.MidY - half.Y, box.MidX + half.X, box.MidY + half.Y);
    }

    private void Show(PictureAsset? next)
    {
        asset = next;
        if (next != null)
            NaturalSize = next.Size;
    }

    private SKRect Whole(SKRect box) => Fit == Fit.Cover ? Centred(box, NaturalSize, Math.Max) : box;

    private float CornerScale(SKRect border, SKRect box) =>
        Math.Min(BorderScale, Math.Min(box.Width / (border.Left + border.Right), box.Height / (border.Top + border.Bottom)));

    private void DrawPlain(DrawContext context, SKImage image, SKRect box, SKPaint paint)
    {
        var (canvas, whole) = (context.Canvas, Whole(box));
        var (x, y) = (image.Width / whole.Width, image.Height / whole.Height);
        var toImage = SKMatrix.CreateScaleTranslation(x, y, -whole.Left * x, -whole.Top * y);
        var sampling = Sampling.For(context.PixelScale / x);
        if (sampling != Sampling.Linear)
            image = asset!.For(context.Graphics, sampling) ?? image;

        if (context.Pieces.Count > 0 && context.IsUpright)
        {
            var toLocal = context.Matrix.Invert();
            foreach (var piece in context.Pieces)
            {
                var part = SKRect.Intersect(toLocal.MapRect(piece), box);
                canvas.DrawImage(image, toImage.MapRect(part), part, sampling, paint);
            }
        }
        else if (context.Pieces.Count > 1 && whole == box && sampling == Sampling.Linear && asset!.Coverage!.HasClearRim)
        {
            // Pieces that turned with the picture would show seams, so they stay on the pixel grid and the picture turns in them.
            var toPixels = context.Matrix.PreConcat(toImage.Invert());
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, toPixels);
            (paint.Shader, paint.IsAntialias) = (shader, false);
            canvas.ResetMatrix();
            foreach (var piece in context.Pieces)
                canvas.DrawRect(piece, paint);
        }
        else
        {
            canvas.DrawImage(image, toImage.MapRect(box), box, sampling, paint);
        }
    }

    private void DrawSliced(SKCanvas canvas, SKImage image, SKRect border, SKRect box, SKPaint paint)
    {
        float density = image.Width / NaturalSize.X;
        float scale = CornerScale(border, box) / density;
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
