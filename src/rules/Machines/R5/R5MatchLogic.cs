namespace Tovrel.Rules.R5;

/// <summary>Adds the special trigger, and the wilds' multipliers, which take no part in the comparison of leading wilds.</summary>
public sealed class R5MatchLogic(MachineData data) : FullWildMatchLogic(data)
{
    /// <summary>Exactly reels 1 and 4, or reels 2 and 5, are full wild.</summary>
    public bool IsSpecialFreespin => FullWilds is 0b10010 or 0b01001;

    /// <summary>1 for reels 1 and 4, else 2.</summary>
    public int GetSpecialTriggerAniType() => FullWilds == 0b10010 ? 1 : 2;

    protected override int LineMultiplier(IconCore symbol, ReadOnlySpan<int> run)
    {
        var multiplier = 1;
        foreach (var slot in run)
            multiplier *= R5Rules.GetSpecialMultiplier(Board[slot], Level);
        return multiplier;
    }
}
