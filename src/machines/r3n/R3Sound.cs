namespace Tovrel.Machines.R3N;

/// <summary>The effects that only this machine has, by their keys in its sound table.</summary>
public enum R3Sound
{
    SPIN_HOPE_MATCHED,
    MATCHED_BONUS,
    TREASURE_INTRO,
    TREASURE_SELECT,
    TREASURE_OK,
}
