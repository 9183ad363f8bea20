/*
 * Draws a filled rectangle and then its outline, both with the context's shared paint, so the fill
 * must be finished before the outline's paint is requested. A gradient's shader is kept between
 * frames and rebuilt when the gradient or the bounds differ.
 */
namespace Tovrel.Engine;

/// <summary>A rectangle of one colour or a gradient, with optional round corners and outline.</summary>
public class Box(SKColor colour) : SceneObject
{
    private (Gradient Gradient, SKRect Bounds, SKShader Shader)? blend;

    public Box() : this(SKColors.White)
    {
    }

    /// <summary>With a gradient, this tints it.</summary>
    public SKColor Colour { get; set; } = colour;

    public Gradient? Gradient { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Drawn inside the box.</summary>
    public Outline Outline { get; set; }

    public bool Additive { get; set; }

    /// <summary>
    /// Without a gradient the last test compares null with false and passes, leaving the decision
    /// to the colour.
    /// </summary>
    protected internal override bool IsOpaque => Colour.Alpha == 255 && CornerRadius == 0 && !Additive && Gradient?.IsOpaque != false;

    protected internal override void Draw(DrawContext context)
    {
        var bounds = Bounds;
        // A fully transparent colour skips only the fill; the outline has its own colour and may
        // still show.
        if (Colour.Alpha > 0)
        {
            var fill = Gradient == null ? context.Paint(Colour, Additive) : Blended(context, Gradient, bounds);
            fill.IsAntialias = CornerRadius > 0 || !context.IsUpright;
            DrawShape(context.Canvas, bounds, CornerRadius, fill);
        }

        if (Outline.Width > 0)
        {
            var stroke = context.Paint(Outline.Colour, Additive);
            stroke.IsStroke = true;
            stroke.StrokeWidth = Outline.Width;
            // A stroke straddles its path, so the path moves in by half the width. With width 4
            // and radius 10, it is inset by 2 with radius 8, and the stroke's outer edge meets the
            // box's own corner.
            float inset = Outline.Width / 2;
            DrawShape(context.Canvas, SKRect.Inflate(bounds, -inset, -inset), CornerRadius - inset, stroke);
        }
    }

    private static void DrawShape(SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        // The inset can bring an outline's radius to zero or below, which gives square corners.
        if (radius > 0)
            canvas.DrawRoundRect(rect, radius, radius, paint);
        else
            canvas.DrawRect(rect, paint);
    }

    private SKPaint Blended(DrawContext context, Gradient gradient, SKRect bounds)
    {
        if (blend is not { } kept || kept.Gradient != gradient || kept.Bounds != bounds)
        {
            blend?.Shader.Dispose();
            blend = (gradient, bounds, gradient.Over(bounds));
        }

        var paint = context.TintedPaint(Colour, Additive);
        paint.Shader = blend.Value.Shader;
        return paint;
    }
}
