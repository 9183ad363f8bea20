namespace Tovrel.Frame;

/// <summary>Darkens the whole screen, wherever it is in the tree, and keeps the pointer from what lies behind. It can be clicked.</summary>
public sealed class Dimmer : Button
{
    /// <summary>Covers any window, even under a parent that is being scaled up from small.</summary>
    private const float Side = 20000;

    public Dimmer(float opacity = 0.62f)
    {
        Name = "Dimmer";
        Size = new(Side);
        Bounce = 0;
        Shaded = false;
        Cursor = PointerCursor.Arrow;
        Add(new Box(new SKColor(6, 2, 20, (byte)(opacity * 255))) { Stretch = Axes.Both });
    }
}
