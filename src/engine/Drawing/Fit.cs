namespace Tovrel.Engine;

/// <summary>How a picture meets a box of another shape.</summary>
public enum Fit
{
    /// <summary>Fills the box; a picture with a border keeps its corners and stretches the rest.</summary>
    Stretch,

    /// <summary>Keeps its shape and shows whole, centred in the box.</summary>
    Contain,

    /// <summary>Keeps its shape and fills the box, losing what sticks out.</summary>
    Cover,
}
