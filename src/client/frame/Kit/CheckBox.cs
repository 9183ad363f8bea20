namespace Tovrel.Frame;

/// <summary>A box to tick, with its caption to the right. All of its width can be clicked.</summary>
public sealed class CheckBox : Toggle
{
    private const float Side = 40;
    private const float Gap = 12;

    public CheckBox(string caption = "", float width = 300)
    {
        Size = new(caption.Length == 0 ? Side : width, Side);
        Bounce = 0;
        var box = Add(new Picture("kit/check_box") { Size = new(Side), Dock = At.Left });
        OnFace = box.Add(new Picture("kit/check_mark") { Size = new(Side), Fit = Fit.Contain });
        Label = Add(new Label("", Theme.Body) { Stretch = Axes.Both, Width = -Side - Gap, Dock = At.Right, Align = At.Left }.Say(caption));
    }

    public Label Label { get; }
}
