namespace Tovrel.Engine;

/// <summary>A line along the edge of a box or of letters; a width of 0 is none.</summary>
public readonly record struct Outline(SKColor Colour, float Width);
