namespace Tovrel.Rules;

/// <summary>One paying line. The evaluator reuses it: it is valid until the next evaluation.</summary>
public sealed class MatchLine
{
    private long _coin;

    /// <summary>The payline's index from 0; players see it counted from 1.</summary>
    public int indexLine { get; private set; }

    /// <summary>The symbol that the line pays as.</summary>
    public IconCore firstCore { get; private set; } = null!;

    /// <summary>The board slots of the paying run, from the left.</summary>
    public ArraySegment<int> Slots { get; private set; }

    /// <summary>What the wilds in the run multiplied its pay by; 1 on most machines.</summary>
    public int Multiplier { get; private set; }

    public int GetIconID() => firstCore.eID;

    public bool IsWildLine() => firstCore.IsWild;

    public bool IsFiveOfAKind() => Slots.Count == 5 && !firstCore.IsWild;

    /// <summary>The line's win, without the gold buff.</summary>
    public long GetCoin() => _coin;

    public override string ToString() => $"PayLine:{indexLine + 1}, Icon:{firstCore.Key}, IconCount:{Slots.Count}, Coin:{_coin}";

    internal void Set(int index, IconCore core, ArraySegment<int> slots, long coin, int multiplier) =>
        (indexLine, firstCore, Slots, _coin, Multiplier) = (index, core, slots, coin, multiplier);
}
