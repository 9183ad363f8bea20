namespace Tovrel.Frame;

public enum ButtonColour
{
    /// <summary>Go on, accept, collect.</summary>
    Green,

    /// <summary>Buy.</summary>
    Gold,
    Blue,

    /// <summary>Refuse, leave, delete.</summary>
    Red,
    Purple,
    Grey,
}

internal static class ButtonColours
{
    public static string Picture(this ButtonColour colour, string shape) => $"kit/{shape}_{colour.ToString().ToLowerInvariant()}";

    /// <summary>The colour's own darkest shade, which outlines what is written on it.</summary>
    public static SKColor Edge(this ButtonColour colour) => new(colour switch
    {
        ButtonColour.Green => 0xFF0E4A12,
        ButtonColour.Gold => 0xFF7A3A00,
        ButtonColour.Blue => 0xFF0A2C6E,
        ButtonColour.Red => 0xFF650A16,
        ButtonColour.Purple => 0xFF35106B,
        _ => 0xFF2A2A3C,
    });
}
