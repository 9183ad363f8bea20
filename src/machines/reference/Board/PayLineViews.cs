namespace Tovrel.Machines;

/// <summary>The glowing lines of a board, each made when it first wins.</summary>
public sealed class PayLineViews(BoardLayout layout) : SceneObject
{
    private readonly Dictionary<PayLine, Polyline> views = [];

    public static SKColor ColourOf(PayLine line) => new((line.color >> 8) | (line.color << 24));

    /// <summary>Through the centres of its slots, and on to the outer edges of the first and the last.</summary>
    public static Vector2[] PointsOf(PayLine line, BoardLayout layout)
    {
        Vector2[] centres = [.. line.lines.Select(layout.SlotPosition)];
        var edge = new Vector2(layout.Cell.X / 2, 0);
        return [centres[0] - edge, .. centres, centres[^1] + edge];
    }

    public void Show(PayLine line)
    {
        if (!views.TryGetValue(line, out var view))
        {
            // Lines that share a stretch lie a little apart, so that each can be followed.
            float apart = (views.Count * 3 % 7 - 3) * 4;
            var colour = ColourOf(line);
            view = views[line] = Add(new Polyline { Points = PointsOf(line, layout), Colour = colour, Thickness = 6, Glow = 4, Y = apart });
        }

        view.Active = true;
    }

    public void HideAll()
    {
        foreach (var view in views.Values)
            view.Active = false;
    }

    protected override void Update() => Alpha = 0.9f + 0.1f * (float)Math.Sin(Time.Scaled * 7);
}
