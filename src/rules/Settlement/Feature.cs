namespace Tovrel.Rules;

/// <summary>Where a part of a win came from.</summary>
public enum Feature
{
    BaseGame,
    FreeSpins,
    BonusSpins,
    Pick,
    Wheel,
    Jackpot,
}
