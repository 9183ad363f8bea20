namespace Tovrel.Frame;

/// <summary>The colours and type that the lobby and every window share. Vary a style with <c>with</c>.</summary>
public static class Theme
{
    public static readonly SKColor Gold = new(0xFFFFD45E);
    public static readonly SKColor Cream = new(0xFFF7F1FF);
    public static readonly SKColor Lilac = new(0xFFBBADE6);
    public static readonly SKColor Green = new(0xFF86EE6A);
    public static readonly SKColor Red = new(0xFFFF8080);
    public static readonly SKColor Sky = new(0xFF7FDBFF);

    /// <summary>The darkest violet, for outlines and shadows.</summary>
    public static readonly SKColor Ink = new(0xFF170A33);

    public static readonly Gradient GoldLeaf = new(new(0xFFFFFBE0), new(0xFFFFDF6B), new(0xFFF5A623));

    /// <summary>A window's title, in gold.</summary>
    public static readonly TextStyle Title = new(36)
    {
        Font = Font.Display,
        Gradient = GoldLeaf,
        Outline = new(Ink, 3),
        Shadow = new(Ink.WithAlpha(160), new(0, 3)),
    };

    /// <summary>White display type for headings, tabs and buttons.</summary>
    public static readonly TextStyle Heading = new(26)
    {
        Font = Font.Display,
        Outline = new(Ink, 2),
        Shadow = new(Ink.WithAlpha(120), new(0, 2)),
    };

    /// <summary>Amounts of money.</summary>
    public static readonly TextStyle Number = Heading with { FontSize = 28, Gradient = GoldLeaf };

    public static readonly TextStyle Body = new(22) { Colour = Cream, LineSpacing = 1.35f };
    public static readonly TextStyle Strong = Body with { Font = Font.Bold };

    /// <summary>Dates, hints and column heads.</summary>
    public static readonly TextStyle Note = Body with { FontSize = 18, Colour = Lilac };

    public static readonly TextStyle Error = Strong with { FontSize = 18, Colour = Red };
}
