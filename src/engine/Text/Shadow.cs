namespace Tovrel.Engine;

/// <summary>A copy of the letters, outline included, drawn behind them. With a blur and no offset it is a glow.</summary>
public readonly record struct Shadow(SKColor Colour, Vector2 Offset, float Blur = 0);
