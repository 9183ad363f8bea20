namespace Tovrel.Rules;

/// <summary>The level of a jackpot ceremony; a <see cref="JACKPOT"/> tier casts to it.</summary>
public enum CEREMONY_JACKPOT
{
    BASE = -1,
    MINI,
    MINOR,
    MAJOR,
    SUPER,
    MAX,
}
