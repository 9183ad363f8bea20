namespace Tovrel.Frame;

/// <summary>A round button with a glyph, which also gives the button its name.</summary>
public class IconButton : Button
{
    private readonly Picture plate;

    /// <param name="icon">A glyph of "kit/icons" by its short name, or any picture by its full one.</param>
    public IconButton(string icon, ButtonColour colour = ButtonColour.Purple, Action? clicked = null, float diameter = 56)
    {
        Name = icon;
        Size = new(diameter);
        plate = Add(new Picture { Stretch = Axes.Both });
        Glyph = Add(new Picture(icon.Contains('/') ? icon : $"kit/icons/{icon}") { Size = new(diameter * 0.5f), Fit = Fit.Contain });
        Glyph.Y = -diameter * 0.02f;
        Colour = colour;
        SetClicked(clicked);
    }

    public Picture Glyph { get; }

    public ButtonColour Colour
    {
        get;
        set => plate.Source = (field = value).Picture("round");
    }
}
