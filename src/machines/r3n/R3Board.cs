namespace Tovrel.Machines.R3N;

/// <summary>Bonus symbols have a sound of their own.</summary>
public sealed class R3Board(SlotMachine machine) : JackpotSymbolBoard(machine)
{
    protected override bool ShowSpecial(MatchSpecial special)
    {
        if (special.matchedType != ICON_TYPE.PICKBONUS)
            return base.ShowSpecial(special);

        SoundManager.PlaySfx(R3Sound.MATCHED_BONUS);
        Act_MatchStart(special.Slots);
        return true;
    }
}
