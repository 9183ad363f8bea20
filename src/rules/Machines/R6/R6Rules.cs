using static Tovrel.Rules.IconCore;

namespace Tovrel.Rules.R6;

/// <summary>Prairie Stampede: bonus symbols open levels of paid bonus spins on one, two and three boards.</summary>
public sealed class R6Rules() : MachineRules(PROJECT.R6,
[
    Wild(ICON_ID.WILD),
    Wild(ICON_ID.WILD_DOUBLE),
    Counted(ICON_ID.SCATTER, ICON_TYPE.SCATTER, "Free Spin Bonus"),
    Counted(ICON_ID.BONUS, ICON_TYPE.PICKBONUS, "Bonus Game", TriggerCount),
    Paying(ICON_ID.BUFFALO, "Buffalo"),
    Paying(ICON_ID.EAGLE, "Eagle"),
    Paying(ICON_ID.BEAR, "Bear"),
    Paying(ICON_ID.PUMA, "Puma"),
    Paying(ICON_ID.WOLF, "Wolf"),
    Paying(ICON_ID.COMMON_A),
    Paying(ICON_ID.COMMON_K),
    Paying(ICON_ID.COMMON_Q),
    Paying(ICON_ID.COMMON_J),
    Paying(ICON_ID.COMMON_10),
])
{
    /// <summary>The bonus symbols on one board that raise the level.</summary>
    public const int TriggerCount = 5;

    /// <summary>The bonus symbols on one board that add bonus spins at a special level.</summary>
    public const int GrantCount = 3;

    public const int GrantedSpins = 5;

    public override int Levels => (int)SPECIAL_LEVEL.LEVEL_3 + 1;

    public override bool TakesTickets => true;

    /// <summary>Each reel set in play has a board of its own in a forced result.</summary>
    public override ForcedLine ForcedLine => ForcedLine.ManyBoards;

    /// <summary>One board at the base level and the first special level, two at the second and three at the third.</summary>
    public override int BoardCount(int level) => Math.Max(level, 1);

    /// <summary>The bonus symbols that a board reports to its turn: none in a free spin.</summary>
    public static int BonusSymbols(MatchLogic board) =>
        board.Mode == SPIN_MODE.FREE ? 0 : board.matchResult.GetSpecial(ICON_TYPE.PICKBONUS)?.Count ?? 0;

    /// <summary>The free spins that a board awards: none when it also opens the special levels.</summary>
    public static int FreeSpins(MatchLogic board) => BonusSymbols(board) > 0 ? 0 : board.matchResult.FreeSpins;

    /// <summary>The level and bonus spins after a turn.</summary>
    /// <param name="bonusSpins">Those left once this turn's has been used.</param>
    /// <param name="bonusSymbols">The highest <see cref="BonusSymbols"/> of any one board, never their sum.</param>
    public static (int Level, int BonusSpins) AfterTurn(int level, int bonusSpins, int bonusSymbols)
    {
        if (bonusSymbols >= TriggerCount)
            level = Math.Min(level + 1, (int)SPECIAL_LEVEL.LEVEL_3);
        if (bonusSymbols >= GrantCount)
            bonusSpins += GrantedSpins;
        return bonusSpins > 0 ? (level, bonusSpins) : (0, 0);
    }

    internal override MatchLogic CreateLogic(MachineData data) => new R6MatchLogic(data);

    internal override MachineSettlement CreateSettlement(SettlementContext context) => new R6Settlement(context);
}
