namespace Tovrel.Frame;

/// <summary>A red dot at its parent's top right corner, with a count or a letter on it.</summary>
public class BadgeDot : Picture
{
    public BadgeDot(string text = "") : base("kit/badge")
    {
        Size = new(28);
        Anchor = At.TopRight;
        Position = new(-7, 7);
        Label = Add(new Label(text, 16) { Font = Font.Display, Width = 21 });
    }

    public Label Label { get; }

    /// <summary>Hides the badge at 0.</summary>
    public int Count
    {
        set => (Label.Text, Active) = (value > 99 ? "99+" : $"{value}", value > 0);
    }
}
