using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R3;

/// <summary>Nile Queen Riches: jackpot symbols and a pick-and-match game whose prize is buffed as a whole.</summary>
public sealed class R3Rules() : JackpotSymbolRules(PROJECT.R3,
[
    Wild(ICON_ID.WILD),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.PICKBONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Counted(ICON_ID.JACKPOT, ICON_TYPE.JACKPOT, "Jackpot Bonus"),
    Paying(ICON_ID.PYRAMID, "Pyramid"),
    Paying(ICON_ID.ANKH, "Ankh"),
    Paying(ICON_ID.HOURS, "Hours"),
    Paying(ICON_ID.BASTET, "Bastet"),
    Paying(ICON_ID.WEDJAT, "Wedjat"),
    Paying(ICON_ID.COMMON_A),
    Paying(ICON_ID.COMMON_K),
    Paying(ICON_ID.COMMON_Q),
    Paying(ICON_ID.COMMON_J),
    Paying(ICON_ID.COMMON_10),
])
{
    /// <summary>The prizes of the box game that only the developer controls open; it pays nobody.</summary>
    public static IReadOnlyList<RBonusSlot> TreasureGameRows { get; } = [new(70, 2), new(95, 3, 300), new(100, 4, 1000)];

    public override long PickPrize(int bonusSymbols, long betCoins, int multiplier, bool buffed) =>
        GoldBuff.Apply((long)(betCoins * multiplier * CountBonus(bonusSymbols)), buffed);
}
