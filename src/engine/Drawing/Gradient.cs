namespace Tovrel.Engine;

/// <summary>Evenly spaced colours from top to bottom, or from left to right.</summary>
public sealed class Gradient(params SKColor[] colours)
{
    public bool Horizontal { get; init; }

    internal bool IsOpaque { get; } = colours.All(colour => colour.Alpha == 255);

    internal SKShader Over(SKRect box) => SKShader.CreateLinearGradient(
        new(box.Left, box.Top), Horizontal ? new(box.Right, box.Top) : new(box.Left, box.Bottom), colours, SKShaderTileMode.Clamp);
}
