using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R2;

/// <summary>Savanna Trail: a lion attack in free spins, a wheel on five wilds and a pick of three boxes.</summary>
public sealed class R2Rules() : MachineRules(PROJECT.R2,
[
    Wild(ICON_ID.WILD),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.PICKBONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Paying(ICON_ID.RARE1, "Leopard"),
    Paying(ICON_ID.RARE2, "Cheetah"),
    Paying(ICON_ID.RARE3, "Giraffe"),
    Paying(ICON_ID.RARE4, "Zebra"),
    Paying(ICON_ID.RARE5, "Impala"),
    Paying(ICON_ID.COMMON_A, "A"),
    Paying(ICON_ID.COMMON_K, "K"),
    Paying(ICON_ID.COMMON_Q, "Q"),
    Paying(ICON_ID.COMMON_J, "J"),
    Paying(ICON_ID.COMMON_10, "10"),
])
{
    /// <summary>The five-wild wheel: what the spin's line total is multiplied by.</summary>
    public override WheelTable Wheel { get; } = new((2313, 2), (171, 5), (15, 20), (1, 100));

    internal override BonusList[] BonusLists =>
        [new(RBonusRule.KindEvent, RBonusRule.KindEvent), new(BonusList.BonusGameData, RBonusRule.BonusGame, Rows: 1)];

    /// <summary>Whether a line has five symbols; here five wilds count too.</summary>
    public static bool HasFiveSymbolLine(MatchResult result) => result.GetFlag(MatchResult.BFLAG.FiveLine) || IsWildFiveOfaKind(result);

    /// <summary>Whether a line of five wilds opens the wheel, whose prize then takes the place of the line total.</summary>
    public static bool IsWildFiveOfaKind(MatchResult result) =>
        result.GetFlag(MatchResult.BFLAG.FiveLineWild) && result.matchedLine.Any(line => line.Slots.Count == 5 && line.IsWildLine());

    /// <summary>A five-symbol line forgoes the gold buff, unless a pick follows.</summary>
    public static bool BuffsLines(MatchResult result, SPIN_MODE mode) =>
        !HasFiveSymbolLine(result) || (mode == SPIN_MODE.NORMAL && result.IsSpecial(ICON_TYPE.PICKBONUS));

    /// <summary>What the lines pay on a spin without the wheel.</summary>
    public static long LineWin(MatchResult result, SPIN_MODE mode, bool buffed) =>
        GoldBuff.Apply(result.GetCoin(), buffed && BuffsLines(result, mode));

    public override long PickPrize(int bonusSymbols, long betCoins, int multiplier, bool buffed) =>
        GoldBuff.Apply((long)(CountBonus(bonusSymbols) * betCoins * multiplier), buffed);

    internal override MatchLogic CreateLogic(MachineData data) => new R2MatchLogic(data);

    internal override MachineSettlement CreateSettlement(SettlementContext context) => new R2Settlement(context);
}
