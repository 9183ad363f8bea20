using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R4;

/// <summary>Round Table Realm: one line, then a 3 × 3 window with free spins, then the whole board with held wilds.</summary>
public sealed class R4Rules() : MachineRules(PROJECT.R4,
[
    Wild(ICON_ID.WILD1),
    Wild(ICON_ID.WILD2),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Phase Bonus"),
    Paying(ICON_ID.CASTLE, "Castle"),
    Paying(ICON_ID.WIZARD, "Wizard"),
    Paying(ICON_ID.CROWN, "Crown"),
    Paying(ICON_ID.SHIELD, "Shield"),
    Paying(ICON_ID.COMMON_A, "A"),
    Paying(ICON_ID.COMMON_K, "K"),
    Paying(ICON_ID.COMMON_Q, "Q"),
    Paying(ICON_ID.COMMON_J, "J"),
    Paying(ICON_ID.COMMON_10, "10"),
])
{
    /// <summary>The bonus spins that each dragon adds in the third phase.</summary>
    public const int SpinsPerDragon = 2;

    public override int Levels => (int)MACHINE_LEVEL.LEVEL_3 + 1;

    public override bool PaysByLevel => true;

    /// <summary>The pool and what 25 lines of five Kings pay at a bet: the amount on the machine's meter.</summary>
    public static long ShownJackpot(RProject rule, int bet, long pool) =>
        pool + (25L * rule.GetSystemBet(bet) * rule.GetSymbol((int)ICON_ID.WILD1, (int)MACHINE_LEVEL.LEVEL_3).GetFive());

    /// <summary>The bonus spins that the third phase starts with.</summary>
    public static int OpeningBonusSpins(int freeSpinsLeft, int dragons) => Math.Max(freeSpinsLeft, dragons);

    public override int StopOffset(int level) => level == (int)MACHINE_LEVEL.LEVEL_1 ? -1 : 0;

    public override int GetFreeSpinCount(int scatters) => scatters switch { >= 5 => 18, 4 => 12, 3 => 8, _ => 0 };

    // One payline file holds all three sets: lines of five slots, lines of three, and among these the middle row.
    internal override bool IsPlayed(PayLine line, int level) => (MACHINE_LEVEL)level switch
    {
        MACHINE_LEVEL.LEVEL_1 => line.Slots is [6, 7, 8],
        MACHINE_LEVEL.LEVEL_2 => line.Slots.Length == 3,
        _ => line.Slots.Length == 5,
    };

    internal override MatchLogic CreateLogic(MachineData data) => new R4MatchLogic(data);

    internal override MachineSettlement CreateSettlement(SettlementContext context) => new R4Settlement(context);
}
