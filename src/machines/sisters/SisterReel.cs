namespace Tovrel.Machines.Sisters;

/// <summary>A reel whose anticipation has a sound of its own only when it comes true; one that misses stops like any other.</summary>
internal sealed class SisterReel(ReelBoard board, int reelIndex) : ReelDisplay(board, reelIndex)
{
    protected override SoundName StopSound() => IsContainHopeSymbol() ? SOUNDFX.SPIN_HOPE_END : SOUNDFX.REELSPIN_STOP;
}
