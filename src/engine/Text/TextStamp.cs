namespace Tovrel.Engine;

/// <summary>
/// Glyphs are rasterised anew for every size and angle, which is too slow for text that is growing or turning. While a label does so
/// it is drawn from one image of itself; at rest it is drawn from glyphs again, which are sharper.
/// </summary>
internal sealed class TextStamp
{
    private const int LargestSide = 2048;
    private const int FramesKeptAtRest = 30;

    private Vector4? pose;
    private int framesAtRest;
    private SKImage? image;
    private (TextPainter Painter, TextStyle Style, SKRect Area) shown;
    private float density;

    /// <summary>False when the text is at rest, and is to be drawn directly.</summary>
    /// <param name="area">Holds all the ink, in the painter's space.</param>
    /// <param name="scale">From the painter's space to the label's.</param>
    public bool TryDraw(DrawContext context, TextPainter painter, TextStyle style, float align, SKRect area, float scale)
    {
        if (!IsMoving(context.Matrix))
        {
            if (++framesAtRest > FramesKeptAtRest)
                Drop();
            return false;
        }

        // Densities come in steps, so that a pulse keeps one image and a rolling counter keeps one set of glyphs.
        framesAtRest = 0;
        float needed = Math.Max(context.PixelScale, Screen.Scale) * scale;
        if (image == null || shown != (painter, style, area) || density < needed * 0.9f || density > needed * 2)
        {
            Drop();
            (shown, density) = ((painter, style, area), MathF.Pow(2, MathF.Ceiling(MathF.Log2(needed) * 2 + 0.1f) / 2));
            if (!(Math.Max(area.Width, area.Height) * density <= LargestSide))
                return false;

            image = Rasterise(context.Offscreen, align);
        }

        var paint = context.TintedPaint(SKColors.White);
        paint.IsAntialias = false;
        var box = SKRect.Create(area.Left, area.Top, image.Width / density, image.Height / density);
        context.Canvas.DrawImage(image, box, Sampling.Linear, paint);
        return true;
    }

    public void Drop()
    {
        image?.Dispose();
        image = null;
    }

    private bool IsMoving(SKMatrix matrix)
    {
        var before = pose;
        pose = new Vector4(matrix.ScaleX, matrix.SkewX, matrix.SkewY, matrix.ScaleY) / Screen.Scale;
        return before != null && Vector4.Distance(before.Value, pose.Value) > 1e-5f;
    }

    private SKImage Rasterise(DrawContext offscreen, float align)
    {
        var (painter, style, area) = shown;
        var info = new SKImageInfo((int)(area.Width * density) + 1, (int)(area.Height * density) + 1, SKColorType.Bgra8888);
        using var surface = SKSurface.Create(info);
        var toPixels = SKMatrix.CreateScaleTranslation(density, density, -area.Left * density, -area.Top * density);
        offscreen.Begin(surface.Canvas, toPixels, Shade.Plain);
        painter.Draw(offscreen, style, align);
        return surface.Snapshot();
    }
}
