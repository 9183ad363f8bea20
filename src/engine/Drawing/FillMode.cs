namespace Tovrel.Engine;

/// <summary>The way a partly shown picture grows.</summary>
public enum FillMode
{
    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From the bottom up.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}
