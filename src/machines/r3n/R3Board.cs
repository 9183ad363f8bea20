namespace Tovrel.Machines.R3N;

/// <summary>Bonus symbols have a sound of their own.</summary>
public sealed class R3Board(SlotMachine machine) : JackpotSymbolBoard(machine)
{
    protected override void SoundFeature(ICON_TYPE kind) =>
        SoundManager.PlaySfx(kind == ICON_TYPE.PICKBONUS ? R3Sound.MATCHED_BONUS : (SoundName)SOUNDFX.MATCHED_SCATTER);
}
