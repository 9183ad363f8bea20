namespace Tovrel.Requests;

/// <summary>Shades a window's panel and takes its clicks while the window waits for something.</summary>
public sealed class Cover : Box
{
    public Cover() : base(Theme.Ink.WithAlpha(170))
    {
        Stretch = Axes.Both;
        Size = new(-20);
        CornerRadius = 22;
        BlocksPointer = true;
        Active = false;
        Add(new Spinner());
    }
}
