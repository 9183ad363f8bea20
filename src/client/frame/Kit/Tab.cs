/*
 * Lays a caption over two plates that serve as Toggle's faces, and recolours it in LateUpdate from
 * the toggle's state.
 */
namespace Tovrel.Frame;

/// <summary>One choice of several; see <see cref="TabBar"/>.</summary>
public sealed class Tab : Toggle
{
    public Tab(string caption)
    {
        Size = new(180, 52);
        Bounce = 0.5f;
        OffFace = Add(new Picture("kit/tab") { Stretch = Axes.Both });
        OnFace = Add(new Picture("kit/tab_on") { Stretch = Axes.Both });
        Label = Add(new Label("", Theme.Heading with { FontSize = 22 }) { Stretch = Axes.Both, Size = new(-28, -8) }.Say(caption));
    }

    public Label Label { get; }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Hovering whitens the caption of a tab that is off, just as being on does.
        var colour = IsOn || IsHovered ? SKColors.White : Theme.Lilac;
        if (Label.Colour != colour)
            Label.Colour = colour;
    }
}
