namespace Tovrel.Rules;

/// <summary>
/// The common evaluation: three or more scatter or bonus symbols anywhere, and paylines from the left with wild substitution.
/// A machine that differs overrides the step that does. It allocates nothing once warm, and serves one thread.
/// </summary>
public class MatchLogic
{
    private readonly IconCore[] _symbols;

    // What the loops below need of each symbol, by number, so that they read the board without touching a symbol.
    private readonly int[] _kinds;
    private readonly int[] _wildOnes;
    private readonly ulong[] _runMasks;
    private readonly int[] _shortestRuns;

    // The board in the same terms, made once it is transformed: the slots of each kind, and each slot's run mask.
    private readonly ulong[] _slotsOfKind = new ulong[Enum.GetValues<ICON_TYPE>().Length];
    private readonly ulong[] _slotMasks;
    private RSymbol[] _pays = [];

    public MatchLogic(MachineData data)
    {
        Data = data;
        _symbols = [.. data.Rules.Symbols];
        _kinds = [.. _symbols.Select(symbol => (int)symbol.eTYPE)];
        _wildOnes = [.. _symbols.Select(symbol => symbol.IsWild ? 1 : 0)];
        _runMasks = RunMasks(_symbols);
        if (data.Rules.SlotCount > 64)
            throw new ArgumentException("A board has at most 64 slots.", nameof(data));
        wildCore = data.Rules.Find(ICON_TYPE.WILD) ?? _symbols[0];
        Landed = new int[data.Rules.SlotCount];
        Board = new int[data.Rules.SlotCount];
        _slotMasks = new ulong[data.Rules.SlotCount];
        _shortestRuns = [.. Enumerable.Repeat(-1, data.Rules.Levels)];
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
        _pays = Data.Rule.PayRows(level);
        matchResult.ResultReady(bet);
        Transform();
        Digest();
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

    /// <summary>Changes <see cref="Board"/> before anything is counted; nothing changes it after.</summary>
    protected virtual void Transform()
    {
    }

    protected virtual void Evaluate()
    {
        FindAnywhere(ICON_TYPE.SCATTER, 3);
        FindAnywhere(ICON_TYPE.PICKBONUS, 3);
        FindLines();
    }

    /// <summary>The shortest run that pays as the symbol. It may depend on the symbol and the level, and on nothing else.</summary>
    protected virtual int RequiredCount(IconCore symbol) => symbol.countRequiredForPayline;

    /// <summary>What the pay of a winning run is multiplied by.</summary>
    protected virtual int LineMultiplier(IconCore symbol, ReadOnlySpan<int> run) => 1;

    protected int Pay(IconCore symbol, int count) => _pays[symbol.eID].GetPayWin(count);

    /// <summary>
    /// Adds a find when enough symbols of the kind stand on the board, leaving out <paramref name="margin"/> reels on each side.
    /// </summary>
    protected void FindAnywhere(ICON_TYPE type, int atLeast, int margin = 0)
    {
        Span<int> slots = stackalloc int[15];
        var count = 0;
        var columns = Data.Rules.Columns;
        for (var left = _slotsOfKind[(int)type]; left != 0; left &= left - 1)
        {
            var slot = System.Numerics.BitOperations.TrailingZeroCount(left);
            if (slot % columns >= margin && slot % columns < columns - margin)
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
        var shortest = ShortestRun();
        var masks = _slotMasks;
        var lines = Data.LinesAt(Level);
        for (var index = 0; index < lines.Length; index++)
        {
            // Most lines break off before the shortest run that can pay; those need no walk. The test has one branch, which the
            // processor guesses well, where the walk's branches follow symbols as random as the strips.
            var slots = lines[index].Slots;
            ulong open;
            if (shortest == 3 && slots.Length >= 3)
            {
                open = masks[slots[0]] & masks[slots[1]] & masks[slots[2]];
            }
            else
            {
                open = ulong.MaxValue;
                for (var step = 0; step < shortest && step < slots.Length; step++)
                    open &= masks[slots[step]];
            }

            if (open != 0)
                Walk(index, slots);
        }
    }

    private void Digest()
    {
        Array.Clear(_slotsOfKind);
        var (board, kinds, runMasks) = (Board, _kinds, _runMasks);
        for (var slot = 0; slot < board.Length; slot++)
        {
            _slotsOfKind[kinds[board[slot]]] |= 1UL << slot;
            _slotMasks[slot] = runMasks[board[slot]];
        }
    }

    // A slot narrows the symbols that a run from the left can still pay as: a wild keeps all that pay on lines, such a symbol keeps
    // itself, a scatter or bonus symbol none.
    private static ulong[] RunMasks(IconCore[] symbols)
    {
        if (symbols.Length > 64)
            throw new ArgumentException("A machine has at most 64 symbols.", nameof(symbols));

        var onLines = symbols.Where(symbol => symbol.eMatchType == ICON_MATCHTYPE.PAYLINE)
            .Aggregate(0UL, (mask, s) => mask | (1UL << s.eID));
        return [.. symbols.Select(symbol =>
            symbol.IsWild ? onLines : symbol.eMatchType == ICON_MATCHTYPE.PAYLINE ? 1UL << symbol.eID : 0)];
    }

    // The shortest run that pays at the level, as any symbol that a line can pay as.
    private int ShortestRun()
    {
        if ((uint)Level < (uint)_shortestRuns.Length && _shortestRuns[Level] >= 0)
            return _shortestRuns[Level];

        var shortest = _symbols.Where(symbol => _runMasks[symbol.eID] != 0).Min(RequiredCount);
        if ((uint)Level < (uint)_shortestRuns.Length)
            _shortestRuns[Level] = shortest;
        return shortest;
    }

    private void Walk(int index, int[] slots)
    {
        var (board, wilds) = (Board, _wildOnes);

        // The line's symbol is the first that is no wild, or else the last wild.
        IconCore? symbol = null;
        var length = 0;
        for (; length < slots.Length && wilds[board[slots[length]]] != 0; length++)
            symbol = _symbols[board[slots[length]]];

        var leading = length;
        if (length < slots.Length && _slotMasks[slots[length]] != 0)
        {
            var first = board[slots[length]];
            symbol = _symbols[first];
            length++;
            while (length < slots.Length && (board[slots[length]] == first || wilds[board[slots[length]]] != 0))
                length++;
            if (leading >= 3 && ComparesWilds && Pay(wildCore, leading) > Pay(symbol, length))
                (symbol, length) = (wildCore, leading);
        }

        if (symbol == null || length < RequiredCount(symbol))
            return;

        var run = new ArraySegment<int>(slots, 0, length);
        var multiplier = LineMultiplier(symbol, run);
        matchResult.AddMatchLine(index, symbol, run, PayUnit * Pay(symbol, length) * multiplier, multiplier);
    }
}
