/*
 * Lists the machine's symbols by number and takes the base design for everything but the pick
 * prize. A symbol's place in the list must equal its ICON_ID value, because evaluation indexes the
 * table by symbol number.
 */
using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R11;

/// <summary>Spring of Endless Years: the common design, except that its pick bonus is never buffed.</summary>
public sealed class R11Rules() : MachineRules(PROJECT.R11,
[
    Wild(ICON_ID.Wild1),
    Wild(ICON_ID.Wild2),
    Counted(ICON_ID.Scatter, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.Bonus, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Paying(ICON_ID.CarpPond, "Carp Pond"),
    Paying(ICON_ID.God, "God"),
    Paying(ICON_ID.Goddess1, "Goddess1"),
    Paying(ICON_ID.Goddess2, "Goddess2"),
    Paying(ICON_ID.Terrapin, "Terrapin"),
    Paying(ICON_ID.Common_A),
    Paying(ICON_ID.Common_K),
    Paying(ICON_ID.Common_Q),
    Paying(ICON_ID.Common_J),
    Paying(ICON_ID.Common_10),
])
{
    /// <summary>
    /// Drops the caller's flag: four symbols, 1000 coins and multiplier 2 give 1.5 × 2 × 1000 =
    /// 3000, buffed or not.
    /// </summary>
    public override long PickPrize(int bonusSymbols, long betCoins, int multiplier, bool buffed) =>
        base.PickPrize(bonusSymbols, betCoins, multiplier, buffed: false);
}
