namespace Tovrel.Rules.R4;

/// <summary>The wilds that stay on the board in the third phase. A new wild anywhere renews them all, so they share one count.</summary>
public sealed class HeldWilds
{
    public const int HoldCountMax = 2;

    private const int Columns = 5;
    private const int Slots = 15;
    private const int Free = (int)ICON_ID.NONE;

    private readonly int[] _symbols = [.. Enumerable.Repeat(Free, Slots)];
    private readonly bool[] _pairs = new bool[Columns - 1];
    private int _spinsLeft;

    public bool IsHold(int slot) => _symbols[slot] != Free;

    public ICON_ID GetHoldType(int slot) => (ICON_ID)_symbols[slot];

    public int GetHoldNum(int slot) => IsHold(slot) ? _spinsLeft : 0;

    /// <summary>All three slots of the reel are held, so it does not turn.</summary>
    public bool IsHoldColumn(int column) => IsHold(column) && IsHold(column + Columns) && IsHold(column + (2 * Columns));

    /// <summary>The reel and its right neighbour show as one double figure. A reel belongs to one pair at most.</summary>
    public bool IsHoldPair(int leftColumn) => leftColumn is >= 0 and < Columns - 1 && _pairs[leftColumn];

    /// <summary>The reel is fully held and shows as a figure of its own: the Queen on the second and fourth, else the King.</summary>
    public bool IsSingleColumn(int column) => IsHoldColumn(column) && !IsHoldPair(column - 1) && !IsHoldPair(column);

    public void InitHold()
    {
        Array.Fill(_symbols, Free);
        Array.Clear(_pairs);
        _spinsLeft = 0;
    }

    /// <summary>The third phase opens with Kings held down the first reel.</summary>
    public void Init_Level3()
    {
        InitHold();
        _symbols[0] = _symbols[Columns] = _symbols[2 * Columns] = (int)ICON_ID.WILD1;
        _spinsLeft = HoldCountMax;
    }

    /// <summary>Lays the held wilds over a board. A wild that lands on a held slot shows instead, if its reel has turned.</summary>
    internal void Cover(int[] board)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            if (IsHold(slot) && (!IsWild(board[slot]) || IsHoldColumn(slot % Columns)))
                board[slot] = _symbols[slot];
        }
    }

    internal void Advance(int[] landed)
    {
        _spinsLeft--;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (!IsHold(slot) && IsWild(landed[slot]))
                (_symbols[slot], _spinsLeft) = (landed[slot], HoldCountMax);
        }

        if (_spinsLeft <= 0)
            InitHold();
        for (var left = 0; left < _pairs.Length; left++)
            _pairs[left] |= IsSingleColumn(left) && IsSingleColumn(left + 1);
    }

    // Pairs change only how reels look, so the backend does not keep them.
    internal int[] Save() => [.. _symbols, _spinsLeft];

    internal void Load(int[] saved)
    {
        saved.AsSpan(0, Slots).CopyTo(_symbols);
        _spinsLeft = saved[Slots];
    }

    private static bool IsWild(int symbol) => (ICON_ID)symbol is ICON_ID.WILD1 or ICON_ID.WILD2;
}
