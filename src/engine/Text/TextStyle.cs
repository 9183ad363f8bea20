namespace Tovrel.Engine;

/// <summary>A look that labels share; vary one with <c>with</c>.</summary>
public sealed record TextStyle(float FontSize = 24)
{
    public Font Font { get; init; }

    public SKColor Colour { get; init; } = SKColors.White;

    /// <summary>Fills each line's letters, tinted by <see cref="Colour"/>. Text inside a colour tag keeps its own colour.</summary>
    public Gradient? Gradient { get; init; }

    /// <summary>Drawn outside the letters.</summary>
    public Outline Outline { get; init; }

    public Shadow Shadow { get; init; }

    /// <summary>The height of a line, in font sizes.</summary>
    public float LineSpacing { get; init; } = 1.25f;
}
