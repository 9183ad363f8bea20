namespace Tovrel.Frame;

/// <summary>An input field in the kit's look, ringed in gold while it has the keyboard.</summary>
public sealed class TextField : InputField
{
    private readonly Picture plate;
    private readonly Box ring;

    public TextField(string placeholder = "", float width = 420)
    {
        Size = new(width, 56);
        Style = Theme.Body;
        Placeholder.Say(placeholder);
        plate = Add(new Picture("kit/field") { Stretch = Axes.Both, Order = -1 });
        ring = Add(new Box(SKColors.Transparent) { Stretch = Axes.Both, CornerRadius = 12, Outline = new(Theme.Gold, 2), Active = false });
    }

    protected override void LateUpdate()
    {
        ring.Active = IsFocused;
        plate.Grey = !Interactable;
    }
}
