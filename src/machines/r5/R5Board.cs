namespace Tovrel.Machines.R5;

/// <summary>Only a reel full of one and the same wild is lit.</summary>
public sealed class R5Board(SlotMachine machine) : FullWildBoard(machine)
{
    protected override bool IsWildLink_Row(ReelDisplay reel) => reel.IsFullWild() && reel.Window.DistinctBy(icon => icon.Core).Count() == 1;
}
