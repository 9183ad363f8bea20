namespace Tovrel.Engine;

/// <summary>A line through points of its own space, with round ends and corners.</summary>
public class Polyline : SceneObject
{
    /// <summary>Half the width over which one colour passes into the next, which smooths the edges.</summary>
    private const float Feather = 0.6f;

    private Vector2[] distinct = [];
    private SKVertices? mesh;
    private (Vector2[], SKColor, float, float, Outline) built;

    /// <summary>Copied when set.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = [.. value];
            distinct = [.. value.Where((point, i) => i == 0 || point != value[i - 1])];
        }
    } = [];

    public SKColor Colour { get; set; } = SKColors.White;

    public float Thickness { get; set; } = 6;

    /// <summary>How far light spreads to each side. A glowing line also has a white-hot core.</summary>
    public float Glow { get; set; }

    public Outline Outline { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        if (distinct.Length < 2)
            return;

        var look = (distinct, Colour.WithAlpha(255), Thickness, Glow, Outline);
        if (mesh == null || built != look)
        {
            mesh?.Dispose();
            (mesh, built) = (Ribbon.Build(distinct, Profile(Colour.WithAlpha(255))), look);
        }

        context.Canvas.DrawVertices(mesh, SKBlendMode.Modulate, context.Paint(SKColors.White.WithAlpha(Colour.Alpha)));
    }

    private List<(float, SKColor)> Profile(SKColor colour)
    {
        float edge = Math.Max(Thickness / 2, Feather);
        List<(float, SKColor)> profile = [(0, Glow > 0 ? SKColors.White : colour), (edge - Feather, colour)];
        if (Outline.Width > 0)
        {
            profile.Add((edge + Feather, Outline.Colour));
            edge += Math.Max(Outline.Width, 2 * Feather);
            profile.Add((edge - Feather, Outline.Colour));
        }

        edge += Feather;
        if (Glow > 0)
            profile.AddRange((edge, colour.WithAlpha(150)), (edge + Glow * 0.4f, colour.WithAlpha(55)));
        profile.Add((edge + Glow, colour.WithAlpha(0)));
        return profile;
    }
}
