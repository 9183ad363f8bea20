namespace Tovrel.Engine;

/// <summary>A line through points of its own space, with round ends and corners.</summary>
public class Polyline : SceneObject
{
    private const int GlowRings = 4;

    private SKPoint[] points = [];
    private SKPath? path;

    /// <summary>Copied when set.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = [.. value];
            points = [.. value.Select(point => new SKPoint(point.X, point.Y))];
            path?.Dispose();
            path = null;
        }
    } = [];

    public SKColor Colour { get; set; } = SKColors.White;

    public float Thickness { get; set; } = 6;

    /// <summary>How far light spreads to each side. A glowing line also has a white-hot core.</summary>
    public float Glow { get; set; }

    public Outline Outline { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        if (points.Length < 2)
            return;

        // A few faint strokes stand in for a blur, at a small part of its cost.
        for (int ring = GlowRings; Glow > 0 && ring > 0; ring--)
            Stroke(context, Colour.WithAlpha((byte)(Colour.Alpha * 0.26f / ring)), Thickness + 2 * Glow * ring / GlowRings, additive: true);
        if (Outline.Width > 0)
            Stroke(context, Outline.Colour, Thickness + 2 * Outline.Width);
        Stroke(context, Colour, Thickness);
        if (Glow > 0)
            Stroke(context, SKColors.White.WithAlpha((byte)(Colour.Alpha * 0.8f)), Thickness / 3);
    }

    private void Stroke(DrawContext context, SKColor colour, float thickness, bool additive = false)
    {
        if (path == null)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly(points, close: false);
            path = builder.Detach();
        }

        var paint = context.Paint(colour, additive);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (true, thickness, SKStrokeCap.Round, SKStrokeJoin.Round);
        context.Canvas.DrawPath(path, paint);
    }
}
