namespace Tovrel.Machines.R4;

/// <summary>The effects of the walls, the covers and the dragon.</summary>
public enum R4Sound
{
    WALL_BREAK,
    WALL_RESTORE,
    ROYAL_REEL,
    DRAGON_BREATH,
    SPINS_GAINED,
}
