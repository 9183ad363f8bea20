namespace Tovrel.Rules;

/// <summary>
/// A find that is no payline: scatters, bonus or jackpot symbols, or a one-line combination. Valid until the next evaluation.
/// </summary>
public sealed class MatchSpecial
{
    private readonly int[] _slots = new int[15];
    private int _freeSpins;
    private long _coin;

    public ICON_TYPE matchedType { get; private set; }

    /// <summary>The symbol that the find counts or pays as.</summary>
    public IconCore firstCore { get; private set; } = null!;

    public int Count { get; private set; }

    public ArraySegment<int> Slots => new(_slots, 0, Count);

    public int GetIconID() => firstCore.eID;

    /// <summary>The free spins that a scatter find awards.</summary>
    public int GetFreeSpin() => _freeSpins;

    public int GetBonusSpin() => Count;

    /// <summary>A one-line combination's win, without the gold buff; 0 for every other find.</summary>
    public long GetCoin() => _coin;

    public override string ToString() => $"{matchedType}, IconCount: {Count}, FREESPIN: {_freeSpins}, COIN: {_coin}";

    internal void Set(ICON_TYPE type, IconCore core, ReadOnlySpan<int> slots, int freeSpins, long coin)
    {
        slots.CopyTo(_slots);
        (matchedType, firstCore, Count, _freeSpins, _coin) = (type, core, slots.Length, freeSpins, coin);
    }
}
