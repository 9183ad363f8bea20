namespace Tovrel.Rules;

/// <summary>A jackpot tier; also the index of its pool.</summary>
public enum CEREMONY_JACKPOT
{
    BASE = -1,
    MINI,
    MINOR,
    MAJOR,
    SUPER,
    MAX,
}
