/*
 * Describes a three-reel machine and hands its boards to R8MatchLogic, while settlement is
 * inherited. The symbols stand in ICON_ID order, which must hold because that logic fetches ANYBAR
 * from Symbols by its number.
 */
using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R8;

/// <summary>Wyrm Hoard: three reels and one line, paid on the whole bet. Its joker is known by number, not by kind.</summary>
public sealed class R8Rules() : MachineRules(PROJECT.R8,
[
    Counted(ICON_ID.WILD, ICON_TYPE.SYMBOLS, "Joker", 1),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Counted(ICON_ID.SEVEN, ICON_TYPE.SYMBOLS, "Seven"),
    Counted(ICON_ID.BAR3, ICON_TYPE.BAR, "Bar3"),
    Counted(ICON_ID.BAR2, ICON_TYPE.BAR, "Bar2"),
    Counted(ICON_ID.BAR1, ICON_TYPE.BAR, "Bar1"),
    Counted(ICON_ID.BELL, ICON_TYPE.SYMBOLS, "Bell"),
    Counted(ICON_ID.WATERMELON, ICON_TYPE.SYMBOLS, "Watermelon"),
    Counted(ICON_ID.BLUEBERRY, ICON_TYPE.SYMBOLS, "Blueberry"),
    Counted(ICON_ID.GRAPE, ICON_TYPE.SYMBOLS, "Grape"),
    Counted(ICON_ID.LEMON, ICON_TYPE.SYMBOLS, "Lemon"),
    Counted(ICON_ID.CHERRY, ICON_TYPE.SYMBOLS, "Cherry", 1),
    Counted(ICON_ID.ANYBAR, ICON_TYPE.SYMBOLS, "AnyBar"),
])
{
    /// <summary>
    /// MachineSettlement sizes its stops by this, so forced stops must fit three entries.
    /// </summary>
    public override int Columns => 3;

    public override int StopOffset(int level) => -1;

    /// <summary>
    /// Pays multiply the full bet: 300 coins and a pay of 5 give 1,500.
    /// </summary>
    public override long PayUnit(RProject rule, int bet) => rule.GetBetCoins(bet);

    internal override MatchLogic CreateLogic(MachineData data) => new R8MatchLogic(data);
}
