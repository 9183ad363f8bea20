namespace Tovrel.Machines.R9;

/// <summary>Only an anticipated reel that brings a scatter or bonus symbol lands with a chime.</summary>
public sealed class R9Reel(ReelBoard board, int reelIndex) : JackpotSymbolReel(board, reelIndex)
{
    protected override SoundName StopSound() => IsContainHopeSymbol() ? SOUNDFX.SPIN_HOPE_END : SOUNDFX.REELSPIN_STOP;
}
