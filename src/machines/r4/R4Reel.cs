namespace Tovrel.Machines.R4;

/// <summary>A reel that watches for dragons as well as scatters, and shares the suspense of any reel before it.</summary>
public sealed class R4Reel(ReelBoard board, int reelIndex) : ReelDisplay(board, reelIndex)
{
    protected override bool IsContainHopeSymbol() =>
        Board.rDisplay.Any(reel => reel.bHope) && (Shows(ICON_TYPE.SCATTER) || Shows(ICON_TYPE.PICKBONUS));

    protected override bool IsAnnounced(IconCore symbol) =>
        symbol.eTYPE == ICON_TYPE.SCATTER || (symbol.eTYPE == ICON_TYPE.PICKBONUS && Board.Machine.Level == (int)MACHINE_LEVEL.LEVEL_2);
}
