namespace Tovrel.Machines;

/// <summary>A reel on which jackpot symbols also stir as they land.</summary>
public class JackpotSymbolReel(ReelBoard board, int reelIndex) : ReelDisplay(board, reelIndex)
{
    protected override bool IsAnnounced(IconCore symbol) => base.IsAnnounced(symbol) || symbol.eTYPE == ICON_TYPE.JACKPOT;
}
