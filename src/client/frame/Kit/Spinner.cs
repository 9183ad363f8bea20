namespace Tovrel.Frame;

/// <summary>The turning sign that something is on its way.</summary>
public sealed class Spinner : Picture
{
    public Spinner(float diameter = 72) : base("kit/spinner") => Size = new(diameter);

    protected override void Update() => Rotation = (float)(Time.Real * 300 % 360);
}
