namespace Tovrel.Rules;

/// <summary>What a machine request asks for, by the last letter of its name: n, f, b, r and w.</summary>
public enum PlayMode
{
    Normal,
    Free,
    Bonus,
    Roulette,
    Wheel,
}
