namespace Tovrel.Economy;

/// <summary>The server counts these from 1.</summary>
public enum AchievementGroupID
{
    EXP,
    JEWEL,
    GOLD,
    AD,
    CONSECUTIVE_ATTENDANCE,
    ATTENDANCE_CHECK,
    GRANDJACKPOT_EMERALD,
    GRANDJACKPOT_SAPPHIRE,
    GRANDJACKPOT_TOPAZ,
}
