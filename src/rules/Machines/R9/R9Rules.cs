/*
 * Supplies the symbols and pick prize of a machine whose jackpot finding and settlement come from
 * JackpotSymbolRules.
 */
using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R9;

/// <summary>Thunder King Treasure: jackpot symbols and a find-the-pair game in which the buff goes on the bet.</summary>
public sealed class R9Rules() : JackpotSymbolRules(PROJECT.R9,
[
    Wild(ICON_ID.WILD),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.PICKBONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Counted(ICON_ID.JACKPOT, ICON_TYPE.JACKPOT, "Jackpot Bonus"),
    Paying(ICON_ID.ZEUS, "Zeus"),
    Paying(ICON_ID.MESUSA, "Medusa"),
    Paying(ICON_ID.HADES, "Hades"),
    Paying(ICON_ID.PEGASUS, "Pegasus"),
    Paying(ICON_ID.MINOTAUROS, "Minotauros"),
    Paying(ICON_ID.COMMON_A),
    Paying(ICON_ID.COMMON_K),
    Paying(ICON_ID.COMMON_Q),
    Paying(ICON_ID.COMMON_J),
    Paying(ICON_ID.COMMON_10),
])
{
    /// <summary>
    /// Without this, StartTicket would refuse with InvalidRequests.
    /// </summary>
    public override bool TakesTickets => true;

    internal override string? BonusListNeeded => BonusList.BonusGameData;

    /// <summary>
    /// The buff is applied before multiplying, and the cast cuts any fraction only from the final
    /// product. An unbuffed bet of 1,000, multiplier 2 and bonus count factor 3 give 6,000.
    /// </summary>
    public override long PickPrize(int bonusSymbols, long betCoins, int multiplier, bool buffed) =>
        (long)(GoldBuff.Apply(betCoins, buffed) * multiplier * CountBonus(bonusSymbols));
}
