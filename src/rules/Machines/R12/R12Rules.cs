using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R12;

/// <summary>Retro Poster Star: wild links, and a wheel with a progressive jackpot. Its Bonus symbol is of the pick-bonus kind.</summary>
public sealed class R12Rules() : MachineRules(PROJECT.R12,
[
    Wild(ICON_ID.Wild1),
    Wild(ICON_ID.Wild2),
    Counted(ICON_ID.Scatter, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Paying(ICON_ID.Car, "Car"),
    Paying(ICON_ID.Phone, "Phone"),
    Paying(ICON_ID.Shoes, "Shoes"),
    Paying(ICON_ID.Juice, "Juice"),
    Paying(ICON_ID.Handbag, "Handbag"),
    Paying(ICON_ID.Lipstick, "Lipstick"),
    Paying(ICON_ID.Common_A),
    Paying(ICON_ID.Common_K),
    Paying(ICON_ID.Common_Q),
    Paying(ICON_ID.Common_J),
    Paying(ICON_ID.Common_10),
    Counted(ICON_ID.Bonus, ICON_TYPE.PICKBONUS, "Bonus Game"),
])
{
    public const int JackpotWedge = 0;

    /// <summary>The roulette: what the bet's coins are multiplied by. The buff goes on that prize and never on the jackpot.</summary>
    public override WheelTable Wheel { get; } = new(
        (1, 100), (334, 5), (314, 10), (314, 8), (314, 5), (314, 15), (314, 5), (314, 5),
        (299, 30), (314, 10), (314, 8), (314, 15), (314, 8), (314, 8), (314, 15), (314, 2),
        (314, 10), (314, 2), (299, 20), (314, 5), (314, 2), (314, 10), (314, 2), (335, 5));

    /// <summary>The jackpot wedge pays the pool only at the last bet of the whole list, whatever the player's level.</summary>
    public static bool IsJackpotLive(RProject rule, int bet) => bet == rule.Bets.Count;

    /// <summary>The pool and the jackpot wedge's prize at the player's highest bet: the amount on the machine's meter.</summary>
    public long ShownJackpot(RProject rule, int playerLevel, long pool, bool buffed) =>
        pool + Wheel.Prize(JackpotWedge, rule.GetBetCoins(rule.GetBettingMax(playerLevel)), buffed);

    internal override MatchLogic CreateLogic(MachineData data) => new R12MatchLogic(data);

    internal override MachineSettlement CreateSettlement(SettlementContext context) => new R12Settlement(context);
}
