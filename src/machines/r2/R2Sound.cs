namespace Tovrel.Machines.R2;

/// <summary>The effects and the tune that only this machine has, by their keys in its sound table.</summary>
public enum R2Sound
{
    BGM_ROULETTE,
    MATCHED_RHINO,
    TREASURE_SELECT,
    FIND_INTRO,
    LION_ATTACK_READY,
    BG2_INTRO,
    BG2_SPIN,
    BG2_WHEEL_TICK,
    BG2_EARN_BIG,
    BG2_EXIT,
}
