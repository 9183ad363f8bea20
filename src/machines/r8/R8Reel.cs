namespace Tovrel.Machines.R8;

/// <summary>Lands plainly: no sound for a hope that failed, and no symbol that announces itself.</summary>
internal sealed class R8Reel(ReelBoard board, int reelIndex) : ReelDisplay(board, reelIndex)
{
    protected override SoundName StopSound() => IsContainHopeSymbol() ? SOUNDFX.REELSPIN_STOP_HOPEMATCH : SOUNDFX.REELSPIN_STOP;

    protected override bool IsAnnounced(IconCore symbol) => false;
}
