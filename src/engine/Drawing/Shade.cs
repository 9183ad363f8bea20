namespace Tovrel.Engine;

/// <summary>The looks that an object inherits from those above it.</summary>
internal readonly record struct Shade(float Alpha, float Brightness, bool Grey)
{
    public static readonly Shade Plain = new(1, 1, false);

    public Shade Below(SceneObject node) =>
        node.Restyle(new(Alpha * Math.Min(node.Alpha, 1), Brightness * node.Brightness, Grey || node.Grey));
}
