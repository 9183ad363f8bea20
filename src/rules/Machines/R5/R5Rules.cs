using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R5;

/// <summary>Jade Pond Blessing: full-wild reels win jackpots or climb through phases in which wilds multiply.</summary>
public sealed class R5Rules() : FullWildRules(PROJECT.R5,
[
    Wild(ICON_ID.WILD),
    Wild(ICON_ID.WILD2),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Bonus Game"),
    Paying(ICON_ID.GOLD, "Gold"),
    Paying(ICON_ID.LAMP, "Lamp"),
    Paying(ICON_ID.LOTUS, "Lotus"),
    Paying(ICON_ID.TURTLE, "Turtle"),
    Paying(ICON_ID.FAN, "Fan"),
    Paying(ICON_ID.A),
    Paying(ICON_ID.K),
    Paying(ICON_ID.Q),
    Paying(ICON_ID.J),
    Paying(ICON_ID.TEN),
])
{
    /// <summary>The free spins that a special trigger adds.</summary>
    public const int SpecialFreespinCount = 5;

    public override int Levels => (int)MACHINE_LEVEL.MAX;

    public override bool TakesTickets => true;

    /// <summary>What one such symbol in a run multiplies the line by.</summary>
    public static int GetSpecialMultiplier(int symbol, int level) => ((ICON_ID)symbol, (MACHINE_LEVEL)level) switch
    {
        (ICON_ID.WILD, >= MACHINE_LEVEL.LEVEL_3) => 2,
        (ICON_ID.WILD2, MACHINE_LEVEL.LEVEL_4) => 5,
        _ => 1,
    };

    public static int LevelAfterTrigger(int level) => Math.Min(level + 1, (int)MACHINE_LEVEL.LEVEL_4);

    internal override MatchLogic CreateLogic(MachineData data) => new R5MatchLogic(data);

    internal override MachineSettlement CreateSettlement(SettlementContext context) => new R5Settlement(context, this);
}
