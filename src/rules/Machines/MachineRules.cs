namespace Tovrel.Rules;

/// <summary>
/// What is fixed about a machine whatever its data: board, symbols, awards and prize arithmetic. The client shows and the backend
/// credits what this one object says. The defaults are the common design; a machine overrides where it differs.
/// </summary>
public abstract class MachineRules(PROJECT project, IconCore[] symbols)
{
    public PROJECT Project { get; } = project;

    /// <summary>The symbol table, by symbol number.</summary>
    public IReadOnlyList<IconCore> Symbols { get; } = symbols;

    public virtual int Columns => 5;

    public int Rows => 3;

    public int SlotCount => Columns * Rows;

    /// <summary>How many levels have strips of their own.</summary>
    public virtual int Levels => 1;

    /// <summary>
    /// Whether the rule holds its strips by level, and the machine's requests carry "level": from 1 in a spin, 0 or more in a bonus game,
    /// and never above <see cref="Levels"/>.
    /// </summary>
    public bool HasLevels => Levels > 1;

    /// <summary>Whether each level has a pay table of its own, "Percentage_1" onwards, in place of the one "Percentage".</summary>
    public virtual bool PaysByLevel => false;

    /// <summary>The boards that play at once at a level, each with its own stops.</summary>
    public virtual int BoardCount(int level) => 1;

    /// <summary>The machine's wheel, whose wedges a wheel request may name from 0; none where it has no wheel.</summary>
    public virtual WheelTable? Wheel => null;

    /// <summary>How a forced result for this machine is written.</summary>
    public virtual ForcedLine ForcedLine => ForcedLine.OneBoard;

    /// <summary>Whether a free-spin ticket can start a series on this machine.</summary>
    public virtual bool TakesTickets => false;

    /// <summary>The bonus lists that the rule reads, each kept under its table's key; none where the machine has no bonus tables.</summary>
    internal virtual BonusList[] BonusLists => [];

    /// <summary>The list without which the rule has no bonus tables at all; null where it has them whatever the data lists.</summary>
    internal virtual string? BonusListNeeded => null;

    /// <summary>The first symbol of a kind, if the machine has one.</summary>
    public IconCore? Find(ICON_TYPE type) => Symbols.FirstOrDefault(symbol => symbol.eTYPE == type);

    /// <summary>Added to a stop to give the strip position of the top row: −1 where a stop names the middle row.</summary>
    public virtual int StopOffset(int level) => 0;

    /// <summary>The coins that a pay of 1 is worth at a bet index.</summary>
    public virtual long PayUnit(RProject rule, int bet) => rule.GetSystemBet(bet);

    public virtual int GetFreeSpinCount(int scatters) => scatters switch { >= 5 => 20, 4 => 10, 3 => 5, _ => 0 };

    /// <summary>
    /// What the number of bonus symbols multiplies their prize by: four 1.5, five 3, and any other count (six or more too) 1.
    /// </summary>
    public static float CountBonus(int bonusSymbols) => bonusSymbols switch { 4 => 1.5f, 5 => 3f, _ => 1f };

    /// <summary>The prize, before any buff, of bonus symbols that pay at once without a game of their own.</summary>
    public long PickBonus(int bonusSymbols, long betCoins) => PickPrize(bonusSymbols, betCoins, 1, buffed: false);

    /// <summary>
    /// What bonus symbols pay with a row's <paramref name="multiplier"/> (1 where there is no game). The order of the single-precision
    /// factors and the place of the buff differ by machine, and decide the last coin.
    /// </summary>
    public virtual long PickPrize(int bonusSymbols, long betCoins, int multiplier, bool buffed) =>
        GoldBuff.Apply((long)(CountBonus(bonusSymbols) * multiplier * betCoins), buffed);

    /// <summary>The key of the bonus table for a pick game earned on these strips.</summary>
    public virtual string PickTable(REEL_TYPE type) => RBonusRule.BonusGame;

    internal virtual bool IsPlayed(PayLine line, int level) => true;

    internal virtual MatchLogic CreateLogic(MachineData data) => new(data);

    internal virtual MachineSettlement CreateSettlement(SettlementContext context) => new InstantBonusSettlement(context);
}
