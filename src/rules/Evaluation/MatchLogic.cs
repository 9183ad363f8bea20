namespace Tovrel.Rules;

/// <summary>
/// The common evaluation: three or more scatter or bonus symbols anywhere, and paylines from the left with wild substitution.
/// A machine that differs overrides the step that does. It allocates nothing once warm, and serves one thread.
/// </summary>
public class MatchLogic
{
    private readonly IconCore[] _symbols;

    public MatchLogic(MachineData data)
    {
        Data = data;
        _symbols = [.. data.Rules.Symbols];
        wildCore = data.Rules.Find(ICON_TYPE.WILD) ?? _symbols[0];
        Landed = new int[data.Rules.SlotCount];
        Board = new int[data.Rules.SlotCount];
    }

    public MachineData Data { get; }

    public MatchResult matchResult { get; } = new();

    /// <summary>The symbol numbers that the strips gave, by slot (column + row × columns).</summary>
    public int[] Landed { get; }

    /// <summary>The symbol numbers that were evaluated: <see cref="Landed"/> after the machine's transform.</summary>
    public int[] Board { get; }

    public int Level { get; private set; }

    public SPIN_MODE Mode { get; private set; }

    /// <summary>The wild whose pay row prices a run of leading wilds.</summary>
    protected IconCore wildCore { get; }

    /// <summary>The coins that a pay of 1 is worth at the evaluated bet.</summary>
    protected long PayUnit { get; private set; }

    /// <summary>Whether three or four leading wilds pay alone when that beats the substituted run.</summary>
    protected virtual bool ComparesWilds => true;

    /// <summary>Evaluates the window at these stops (from 0); true when anything was found.</summary>
    public bool Do_Match(REEL_TYPE type, ReadOnlySpan<int> stops, int bet, int level = 0, SPIN_MODE mode = SPIN_MODE.NORMAL)
    {
        Data.Strips(type, level).GetStopSlots(stops, Landed, Data.Rules.StopOffset(level));
        return Do_Match(Landed, bet, level, mode);
    }

    /// <summary>Evaluates a board of symbol numbers; true when anything was found.</summary>
    public bool Do_Match(ReadOnlySpan<int> board, int bet, int level = 0, SPIN_MODE mode = SPIN_MODE.NORMAL)
    {
        board.CopyTo(Landed);
        Landed.CopyTo(Board.AsSpan());
        (Level, Mode, PayUnit) = (level, mode, Data.Rules.PayUnit(Data.Rule, bet));
        matchResult.ResultReady(bet);
        Transform();
        Evaluate();
        return matchResult.Any;
    }

    /// <summary>A paying line or a scatter find exists.</summary>
    public bool IsMatchedAction() => IsMatchLine() || IsFreeSpin();

    public bool IsMatchLine() => matchResult.IsMatchLine();

    public bool IsFreeSpin() => GetMatchScatter() != null;

    public MatchSpecial? GetMatchScatter() => matchResult.GetSpecial(ICON_TYPE.SCATTER);

    /// <summary>The evaluated symbol on a slot.</summary>
    public IconCore SymbolAt(int slot) => _symbols[Board[slot]];

    /// <summary>Changes <see cref="Board"/> before anything is counted.</summary>
    protected virtual void Transform()
    {
    }

    protected virtual void Evaluate()
    {
        FindAnywhere(ICON_TYPE.SCATTER, 3);
        FindAnywhere(ICON_TYPE.PICKBONUS, 3);
        FindLines();
    }

    protected virtual int RequiredCount(IconCore symbol) => symbol.countRequiredForPayline;

    /// <summary>What the pay of a winning run is multiplied by.</summary>
    protected virtual int LineMultiplier(IconCore symbol, ReadOnlySpan<int> run) => 1;

    protected int Pay(IconCore symbol, int count) => Data.Rule.GetSymbol(symbol.eID, Level).GetPayWin(count);

    /// <summary>
    /// Adds a find when enough symbols of the kind stand on the board, leaving out <paramref name="margin"/> reels on each side.
    /// </summary>
    protected void FindAnywhere(ICON_TYPE type, int atLeast, int margin = 0)
    {
        Span<int> slots = stackalloc int[15];
        var count = 0;
        var columns = Data.Rules.Columns;
        for (var slot = 0; slot < Board.Length; slot++)
        {
            if (SymbolAt(slot).eTYPE == type && slot % columns >= margin && slot % columns < columns - margin)
                slots[count++] = slot;
        }

        if (count >= atLeast)
            matchResult.AddMatchSpecial(
                type, SymbolAt(slots[0]), slots[..count], type == ICON_TYPE.SCATTER ? Data.Rules.GetFreeSpinCount(count) : 0);
    }

    /// <summary>Whether every row of a reel holds a wild of any kind.</summary>
    public bool IsFullWild(int column)
    {
        for (var slot = column; slot < Board.Length; slot += Data.Rules.Columns)
        {
            if (!SymbolAt(slot).IsWild)
                return false;
        }

        return true;
    }

    protected void FindLines()
    {
        var lines = Data.LinesAt(Level);
        for (var index = 0; index < lines.Length; index++)
            Walk(index, lines[index].Slots);
    }

    private void Walk(int index, int[] slots)
    {
        // The line's symbol is the first that is no wild, or else the last wild.
        IconCore? symbol = null;
        var length = 0;
        for (; length < slots.Length && SymbolAt(slots[length]) is { IsWild: true } wild; length++)
            symbol = wild;

        var wilds = length;
        if (length < slots.Length && SymbolAt(slots[length]) is { eMatchType: ICON_MATCHTYPE.PAYLINE } first)
        {
            symbol = first;
            length++;
            while (length < slots.Length && (Board[slots[length]] == first.eID || SymbolAt(slots[length]).IsWild))
                length++;
            if (wilds >= 3 && ComparesWilds && Pay(wildCore, wilds) > Pay(first, length))
                (symbol, length) = (wildCore, wilds);
        }

        if (symbol == null || length < RequiredCount(symbol))
            return;

        var run = new ArraySegment<int>(slots, 0, length);
        var multiplier = LineMultiplier(symbol, run);
        matchResult.AddMatchLine(index, symbol, run, PayUnit * Pay(symbol, length) * multiplier, multiplier);
    }
}
