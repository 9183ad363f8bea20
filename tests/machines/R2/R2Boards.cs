using Tovrel.Rules.R2;

namespace Tovrel.Machines.Tests.R2;

/// <summary>Boards too rare to be found by chance, put together reel by reel.</summary>
internal static class R2Boards
{
    private const int Wild = (int)ICON_ID.WILD;

    /// <summary>Five wilds on the middle row, with exactly three bonus symbols or with none.</summary>
    public static void ForceFiveWilds(this MachineStage play, bool withPick = false) => play.ForceWindows(REEL_TYPE.n92, (reel, window) =>
        window[1] == Wild
        && !window.Contains((int)ICON_ID.SCATTER)
        && window.Contains((int)ICON_ID.PICKBONUS) == (withPick && (reel is 0 or 1 or 4)));

    /// <summary>Lions on the top and bottom rows of the first reel, and impalas on those of the last.</summary>
    public static void ForceTwoAttacks(this MachineStage play) => play.ForceWindows(REEL_TYPE.f92, (reel, window) => reel switch
    {
        0 => window is [Wild, _, Wild],
        4 => window is [(int)ICON_ID.RARE5, _, (int)ICON_ID.RARE5],
        _ => window.Min() >= (int)ICON_ID.COMMON_A,
    });

    /// <summary>A trigger that wins nothing else.</summary>
    public static void ForceFreeSpins(this MachineStage play) =>
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });

    /// <summary>A win with no line of five and no pick.</summary>
    public static void ForceShortLines(this MachineStage play, REEL_TYPE type, int freeSpins = 0) => play.Force(
        logic => logic.matchResult is { CountMatchLine: > 0 } found
            && found.FreeSpins == freeSpins && !found.IsSpecial(ICON_TYPE.PICKBONUS) && !R2Rules.HasFiveSymbolLine(found),
        type);

    public static void ForcePick(this MachineStage play, int symbols = 3) => play.Force(logic =>
        logic.matchResult is { CountMatchLine: 0, matchedSpecial: [{ matchedType: ICON_TYPE.PICKBONUS } bonus] } && bonus.Count == symbols);
}
