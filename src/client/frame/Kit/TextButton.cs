/*
 * Builds a button from a coloured plate, a caption and an optional icon. The constructor makes
 * plate and label before it sets Colour, whose setter writes to both. LateUpdate lays out caption
 * and icon from the current size, so size, caption and icon may change later.
 */
namespace Tovrel.Frame;

/// <summary>A lacquered button with a caption that shrinks to fit. The type follows the button's height.</summary>
public class TextButton : Button
{
    private readonly Picture plate;
    private Picture? icon;

    public TextButton(string caption, ButtonColour colour = ButtonColour.Green, Action? clicked = null)
    {
        Size = new(220, 64);
        plate = Add(new Picture { Stretch = Axes.Both });
        Label = Add(new Label("", Theme.Heading).Say(caption));
        Colour = colour;
        SetClicked(clicked);
    }

    public Label Label { get; }

    public string Caption
    {
        get => Label.Text;
        set => Label.Say(value);
    }

    public ButtonColour Colour
    {
        get;
        set
        {
            field = value;
            plate.Source = value.Picture("button");
            Label.Outline = new(value.Edge(), 2);
            Label.Shadow = Label.Shadow with { Colour = value.Edge() };
        }
    }

    /// <summary>A picture before the caption, such as "kit/coin" or "kit/icons/mail".</summary>
    public string? Icon
    {
        get => icon?.Source;
        // The picture is made once and reused; after null it stays as a child, but LateUpdate
        // reserves no room for it.
        set => (icon ??= Add(new Picture { Fit = Fit.Contain })).Source = value;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        float height = Math.Min(Height, 96);
        // A height of 64 gives 29; from 96 up it stays at 41.
        float fontSize = MathF.Round(6 + height * 0.36f);
        if (Label.FontSize != fontSize)
            Label.FontSize = fontSize;

        float iconRoom = Icon == null ? 0 : height * 0.6f;
        Label.Size = new(Width - height * 0.6f - iconRoom, Height * 0.8f);
        Label.Position = new(iconRoom / 2, -height * 0.04f);
        icon?.Size = new(height * 0.5f);
        // A caption too long for the label counts only as wide as the label, which keeps the icon
        // beside the shrunken text.
        icon?.Position = new(-Math.Min(Label.PreferredSize.X, Label.Width) / 2 - height * 0.05f, Label.Y);
    }
}
