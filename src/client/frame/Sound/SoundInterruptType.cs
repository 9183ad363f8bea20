namespace Tovrel.Frame;

/// <summary>What starting an effect does about the effects that are playing.</summary>
public enum SoundInterruptType
{
    /// <summary>Plays on top of them.</summary>
    DontCare,

    /// <summary>Cuts the same effect off and starts it again.</summary>
    Interrupt,

    /// <summary>Does nothing while the same effect plays.</summary>
    DontInterrupt,

    /// <summary>Like <see cref="DontInterrupt"/>, and stops every other effect.</summary>
    DontInterruptButInterruptOthers,
}
