namespace Tovrel.Frame;

/// <summary>The sectors of a <see cref="PrizeWheel"/>, <paramref name="pitch"/> degrees apart, the first one pointing up.</summary>
internal sealed class WheelWedges(IReadOnlyList<SKColor> colours, float pitch) : SceneObject
{
    private const float Reach = PrizeWheel.Radius + 4;

    /// <summary>Draws a line of gold between the sectors.</summary>
    public bool Seams { get; init; }

    protected override void Draw(DrawContext context)
    {
        var circle = new SKRect(-Reach, -Reach, Reach, Reach);
        for (int i = 0; i < colours.Count; i++)
            context.Canvas.DrawArc(circle, Edge(i), pitch, useCenter: true, context.Paint(colours[i]));

        var seam = context.Paint(Theme.Gold);
        seam.StrokeWidth = 3;
        for (int i = 0; Seams && i < colours.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Edge(i)));
            context.Canvas.DrawLine(0, 0, cos * Reach, sin * Reach, seam);
        }
    }

    private float Edge(int wedge) => (wedge - 0.5f) * pitch - 90;
}
