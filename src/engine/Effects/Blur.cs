namespace Tovrel.Engine;

/// <summary>
/// Blurs what was drawn before it, over its box: its parent's unless given another. Blurring every frame costs too much, so it shows
/// a still, taken when it is first drawn after being switched on and again when the window's size changes.
/// </summary>
public class Blur : SceneObject
{
    private const int StillHeight = 180;

    private SKImage? still;
    private SKSizeI takenAt;

    public Blur() => Stretch = Axes.Both;

    /// <summary>From 0, the live scene, to 1, the blurred still.</summary>
    public float Strength { get; set; } = 1;

    /// <summary>In design units.</summary>
    public float Radius { get; init; } = 8;

    /// <summary>Multiplies the still's colours: a grey darkens it without a pass of its own.</summary>
    public SKColor Tint { get; init; } = SKColors.White;

    protected internal override bool IsOpaque => Strength >= 1 && IsFresh;

    internal override bool ReadsBackground => Strength > 0 && !IsFresh;

    private bool IsFresh => still != null && takenAt == Screen.PixelSize;

    public Tween FadeStrength(float to, float seconds) => this.TweenValue(Strength, to, seconds, strength => Strength = strength);

    /// <summary>Takes the still anew at the next drawing.</summary>
    public void Refresh()
    {
        still?.Dispose();
        still = null;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Strength <= 0)
        {
            Refresh();
            return;
        }

        var canvas = context.Canvas;
        if (!IsFresh)
            Take(canvas);
        if (still == null)
            return;

        var paint = context.TintedPaint(SKColors.White.WithAlpha((byte)(255 * Math.Min(Strength, 1))));
        paint.IsAntialias = false;
        canvas.Save();
        canvas.ClipRect(Bounds);
        canvas.ResetMatrix();
        canvas.DrawImage(still, SKRect.Create(takenAt), Sampling.Linear, paint);
        canvas.Restore();
    }

    protected override void OnDisable() => Refresh();

    private void Take(SKCanvas canvas)
    {
        Refresh();
        takenAt = Screen.PixelSize;
        using var drawn = canvas.Surface?.Snapshot();
        if (drawn == null)
            return;

        int width = Math.Max(1, StillHeight * drawn.Width / drawn.Height);
        var info = new SKImageInfo(width, StillHeight, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var small = Shrink(drawn, info);
        float sigma = Radius * StillHeight / Screen.Size.Y;
        using var soften = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, info.Rect);
        using var tint = SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ImageFilter = soften, ColorFilter = tint };
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawImage(small, 0, 0, SKSamplingOptions.Default, paint);
        still = surface.Snapshot();
    }

    private static SKImage Shrink(SKImage drawn, SKImageInfo info)
    {
        using var surface = SKSurface.Create(info);
        using var inMemory = drawn.IsTextureBacked ? drawn.ToRasterImage() : null;
        surface.Canvas.DrawImage(inMemory ?? drawn, info.Rect, Sampling.Linear);
        return surface.Snapshot();
    }
}
