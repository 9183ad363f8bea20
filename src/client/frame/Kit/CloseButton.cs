namespace Tovrel.Frame;

/// <summary>The red cross at a window's corner, named "Close".</summary>
public sealed class CloseButton : Button
{
    public CloseButton(Action? clicked = null)
    {
        Name = "Close";
        Size = new(60);
        Add(new Picture("kit/close") { Stretch = Axes.Both, Fit = Fit.Contain });
        SetClicked(clicked);
    }
}
