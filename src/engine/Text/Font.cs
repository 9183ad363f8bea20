namespace Tovrel.Engine;

/// <summary>The bundled kinds of type. Each writes every language: what it lacks comes from the body type.</summary>
public enum Font
{
    Body,
    Bold,

    /// <summary>Heavy and round, for titles, buttons and amounts.</summary>
    Display,

    /// <summary>Engraved capitals.</summary>
    Serif,
}
