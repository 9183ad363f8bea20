namespace Tovrel.Machines.R3N;

/// <summary>Every scatter or bonus symbol lands with a chime, whether or not its reel was anticipated.</summary>
public sealed class R3Reel(ReelBoard board, int reelIndex) : JackpotSymbolReel(board, reelIndex)
{
    protected override bool IsContainHopeSymbol() => Shows(ICON_TYPE.SCATTER) || Shows(ICON_TYPE.PICKBONUS);
}
