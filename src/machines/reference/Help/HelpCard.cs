namespace Tovrel.Machines;

/// <summary>A picture beside a heading and a few lines, on a light card so that the red figures of the pay texts can be read.</summary>
public class HelpCard : Box
{
    public static readonly SKColor Paper = new(0xFFFFF6E0);
    public static readonly TextStyle Print = new(19) { Font = Font.Bold, Colour = new(0xFF3A2410), LineSpacing = 1.4f };
    private static readonly TextStyle Heading = new(24) { Font = Font.Display, Colour = new(0xFF6A2CA8) };

    /// <param name="title">Like <paramref name="text"/>, a plain text or a translation key. It may be empty.</param>
    public HelpCard(string picture, string title, string text, Vector2 size, float typeScale = 1)
    {
        (Size, CornerRadius, Gradient, Outline) = (size, 16, new(Paper, new(0xFFF3D9A4)), new(new(0xFFB9822E), 2));
        float side = Math.Min(size.Y - 12, size.X * 0.34f);
        Add(new Picture(picture) { Dock = At.Left, X = 6, Size = new(side), Fit = Fit.Contain });

        float width = size.X - side - 26;
        var words = Add(new ColumnLayout { Dock = At.Left, X = side + 14, Align = 0, Spacing = 2 });
        if (title != "")
            words.Add(new Label("", Scaled(Heading)) { Width = width, Align = At.Left }.Say(title));

        // A text that brings its own line breaks keeps them, and shrinks instead.
        var body = words.Add(new Label("", Scaled(Print)) { Width = width, Align = At.Left }.Say(text));
        body.Wrap = !text.Contains('\n');
        body.Height = Math.Min(body.PreferredSize.Y + 2, size.Y - (title == "" ? 14 : 46 * typeScale));

        TextStyle Scaled(TextStyle style) => style with { FontSize = MathF.Round(style.FontSize * typeScale) };
    }
}
