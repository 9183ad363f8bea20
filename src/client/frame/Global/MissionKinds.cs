/*
 * KData.ToMissionGameOptionEnum matches MissionGameOption members by exact name, so renaming one
 * yields NormalSpin.
 */
namespace Tovrel.Frame;

/// <summary>What a mission counts.</summary>
public enum MissionGameOption
{
    NormalSpin,
    FreeSpin,
    SpinAll,
    Gold,
}

public enum MissionType
{
    Game,
}

public enum MissionID
{
    R1_Gold_1000,
    R4_Level3_15,
    R4_Gold_100000,
}
