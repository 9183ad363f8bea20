namespace Tovrel.Frame;

/// <summary>Spins its object about the vertical axis, as a coin spins on a table.</summary>
public sealed class Rotate : Component
{
    private const float DegreesASecond = 100;

    private float width;
    private float angle;

    protected override void Start() => width = Owner.Scale.X;

    protected override void Update()
    {
        angle = (angle + DegreesASecond * Time.Delta) % 360;
        Owner.Scale = Owner.Scale with { X = width * MathF.Cos(float.DegreesToRadians(angle)) };
    }
}
