namespace Tovrel.Machines.R11;

/// <summary>A reel with two stop sounds: one for an anticipation that came true, and the plain one for all else.</summary>
public class ReelDisplayQueue(ReelBoard board, int reelIndex) : ReelDisplay(board, reelIndex)
{
    protected override SoundName StopSound() => IsContainHopeSymbol() ? SOUNDFX.SPIN_HOPE_END : SOUNDFX.REELSPIN_STOP;
}
