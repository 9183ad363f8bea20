namespace Tovrel.Rules;

/// <summary>What one evaluation found. The next evaluation overwrites it, lines and finds included.</summary>
public sealed class MatchResult
{
    private readonly List<MatchLine> _lines = [];
    private readonly List<MatchLine> _linePool = [];
    private readonly List<MatchSpecial> _specials = [];
    private readonly List<MatchSpecial> _specialPool = [];
    private long _coin;
    private JACKPOT _jackpot = JACKPOT.None;

    [Flags]
    public enum BFLAG
    {
        MatchJackpot = 1,
        MatchScatter = 2,
        MatchLine = 4,
        MatchBonus = 8,

        /// <summary>A line of five that does not pay as a wild.</summary>
        FiveLine = 16,

        /// <summary>A line of any length that pays as a wild.</summary>
        FiveLineWild = 32,
    }

    public IReadOnlyList<MatchLine> matchedLine => _lines;

    public IReadOnlyList<MatchSpecial> matchedSpecial => _specials;

    /// <summary>The bet index that was evaluated.</summary>
    public int bet { get; private set; } = 1;

    public BFLAG bFlag { get; private set; }

    public int CountMatchLine => _lines.Count;

    /// <summary>Whether a line or a find exists. A jackpot of full-wild reels is neither.</summary>
    public bool Any => _lines.Count > 0 || _specials.Count > 0;

    /// <summary>The free spins that this board awards.</summary>
    public int FreeSpins => GetSpecial(ICON_TYPE.SCATTER)?.GetFreeSpin() ?? 0;

    public bool GetFlag(BFLAG flags) => (bFlag & flags) == flags;

    public bool IsMatchLine() => _lines.Count > 0;

    public bool IsSpecial(ICON_TYPE type) => GetSpecial(type) != null;

    public MatchSpecial? GetSpecial(ICON_TYPE type)
    {
        foreach (var special in _specials)
        {
            if (special.matchedType == type)
                return special;
        }

        return null;
    }

    /// <summary>The win of all lines and combinations, without the gold buff.</summary>
    public long GetCoin() => _coin;

    public long GetCoin(out bool fiveOfAKind)
    {
        fiveOfAKind = GetFlag(BFLAG.FiveLine);
        return _coin;
    }

    /// <summary>The tier that the board shows; whether this kind of spin pays it is the machine's rule.</summary>
    public JACKPOT GetJackpot() => _jackpot;

    /// <summary>Forgets the last evaluation.</summary>
    public void ResultReady(int betIndex)
    {
        _lines.Clear();
        _specials.Clear();
        (bet, bFlag, _coin, _jackpot) = (betIndex, 0, 0, JACKPOT.None);
    }

    internal void SetJackPot(JACKPOT tier) => _jackpot = tier;

    internal void AddMatchLine(int index, IconCore core, ArraySegment<int> slots, long coin, int multiplier = 1)
    {
        var line = Take(_linePool, _lines);
        line.Set(index, core, slots, coin, multiplier);
        _coin += coin;
        bFlag |= BFLAG.MatchLine | (line.IsWildLine() ? BFLAG.FiveLineWild : line.IsFiveOfAKind() ? BFLAG.FiveLine : 0);
    }

    internal void AddMatchSpecial(ICON_TYPE type, IconCore core, ReadOnlySpan<int> slots, int freeSpins = 0, long coin = 0)
    {
        Take(_specialPool, _specials).Set(type, core, slots, freeSpins, coin);
        _coin += coin;
        bFlag |= type switch
        {
            ICON_TYPE.SCATTER => BFLAG.MatchScatter,
            ICON_TYPE.PICKBONUS => BFLAG.MatchBonus,
            ICON_TYPE.JACKPOT => BFLAG.MatchJackpot,
            _ => 0,
        };
    }

    private static T Take<T>(List<T> pool, List<T> inUse)
        where T : new()
    {
        if (pool.Count == inUse.Count)
            pool.Add(new T());
        var item = pool[inUse.Count];
        inUse.Add(item);
        return item;
    }
}
