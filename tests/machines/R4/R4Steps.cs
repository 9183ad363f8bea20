using Tovrel.Machines.R4;

namespace Tovrel.Machines.Tests.R4;

/// <summary>The way through the phases, offline and online alike.</summary>
internal static class R4Steps
{
    public static readonly int[] NoWilds = [0, 0, 0, 0, 0];

    public static R4SlotMachine R4(this MachineStage play) => (R4SlotMachine)play.Machine;

    public static void ReachPhase2(this MachineStage play)
    {
        play.ForceRow(logic => logic.IsChangeNextLevel2());
        play.Play();
    }

    /// <summary>Five dragons in the first of eight free spins, which gives seven bonus spins.</summary>
    public static void ReachPhase3(this MachineStage play)
    {
        play.ReachPhase2();
        play.ForceFreeSpins(scatters: 3);
        play.ForceDragons(5);
        play.Play();
    }

    public static long PlayReels(this MachineStage play, int[] wilds, int dragonOn = -1)
    {
        play.ForceReels(wilds, dragonOn);
        return play.Play();
    }

    /// <summary>The covers on view, each as its first slot, the slots that it spans, and its count: "0x3:2".</summary>
    public static string Covers(this MachineStage play) =>
        string.Join(' ', play.R4().slotCover.Shown.Select(cover => $"{cover.Slots[0]}x{cover.Slots.Count}:{cover.Count}"));

    public static int WallsStanding(this MachineStage play) => play.R4().slotCover.Walls.Count(wall => wall.Active);

    /// <summary>Spins, and tells which reels turn, counted from 1.</summary>
    public static string SpinAndWatch(this MachineStage play)
    {
        play.Spin();
        play.Stage.RunUntil(() => play.Machine.Board.IsSpinning);
        return string.Concat(play.Machine.Board.rDisplay.Where(reel => reel.IsSpinning).Select(reel => reel.ReelIndex + 1));
    }
}
