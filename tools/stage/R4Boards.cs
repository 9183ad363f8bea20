using Tovrel.Frame;
using Tovrel.Rules;
using Tovrel.Rules.R4;

namespace Tovrel.Staging;

/// <summary>Forced results for each phase of Round Table Realm.</summary>
public static class R4Boards
{
    public static void ForceRow(this MachineStage play, Func<R4MatchLogic, bool> wanted) =>
        play.Force(logic => wanted((R4MatchLogic)logic));

    public static void ForceWindow(this MachineStage play, Func<R4MatchLogic, bool> wanted, REEL_TYPE type = REEL_TYPE.n92) =>
        play.Force(logic => wanted((R4MatchLogic)logic), type, (int)MACHINE_LEVEL.LEVEL_2);

    public static void ForceFreeSpins(this MachineStage play, int scatters, REEL_TYPE type = REEL_TYPE.n92) =>
        play.ForceWindow(logic => logic.GetMatchScatter()?.Count == scatters && logic.GetDragons() == 0, type);

    /// <summary>A free spin that opens the third phase.</summary>
    public static void ForceDragons(this MachineStage play, int dragons) =>
        play.ForceWindow(logic => logic.GetDragons() == dragons && !logic.IsFreeSpin(), REEL_TYPE.f92);

    /// <summary>A third-phase spin that lands so many wilds on each reel, and a dragon on no reel but the one named.</summary>
    public static void ForceReels(this MachineStage play, int[] wilds, int dragonOn = -1)
    {
        var stops = play.Data.Strips(REEL_TYPE.n92, (int)MACHINE_LEVEL.LEVEL_3).reels.Select((strip, reel) =>
            Enumerable.Range(0, strip.Length).First(stop =>
                Count(strip, stop, ICON_TYPE.WILD) == wilds[reel]
                && Count(strip, stop, ICON_TYPE.PICKBONUS) == (reel == dragonOn ? 1 : 0)));
        Scenario.Read(Scenario.Line(REEL_TYPE.n92, [.. stops]));

        int Count(Reel strip, int stop, ICON_TYPE type) =>
            Enumerable.Range(stop, 3).Count(at => play.Data.Rules.Symbols[strip[at]].eTYPE == type);
    }
}
