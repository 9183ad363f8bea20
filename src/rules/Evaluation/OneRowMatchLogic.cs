namespace Tovrel.Rules;

/// <summary>Adds the evaluation of three slots in a row as one combination, in any order, which symbol 0 joins as a joker.</summary>
public abstract class OneRowMatchLogic(MachineData data) : MatchLogic(data)
{
    private const int Joker = 0;
    private const int Width = 3;

    /// <summary>Adds the best combination as a find, if there is one. Equal pays go to the lower symbol number.</summary>
    /// <param name="first">The row's leftmost slot.</param>
    /// <param name="jokersToCompete">From how many jokers on they pay alone when that beats the symbol they would join.</param>
    protected void FindCombination(int first, int jokersToCompete)
    {
        var row = Board.AsSpan(first, Width);
        var jokers = row.Count(Joker);
        IconCore? best = null;
        var bestPay = -1;
        foreach (var number in row)
        {
            var symbol = Data.Rules.Symbols[number];
            var count = row.Count(number) + jokers;
            if (number == Joker || count < RequiredCount(symbol))
                continue;

            var pay = Pay(symbol, count);
            if (pay > bestPay || (pay == bestPay && number < best!.eID))
                (best, bestPay) = (symbol, pay);
        }

        var joker = Data.Rules.Symbols[Joker];
        if (jokers > 0 && (best == null || (jokers >= jokersToCompete && Pay(joker, jokers) > bestPay)))
            (best, bestPay) = (joker, Pay(joker, jokers));
        if (best == null)
            return;

        Span<int> slots = stackalloc int[Width];
        var taken = 0;
        for (var slot = first; slot < first + Width; slot++)
        {
            if (Board[slot] == best.eID || Board[slot] == Joker)
                slots[taken++] = slot;
        }

        // Scatters and bonus symbols are ordinary symbols in a combination: they start nothing.
        matchResult.AddMatchSpecial(best.IsWild ? ICON_TYPE.WILD : ICON_TYPE.SYMBOLS, best, slots[..taken], coin: PayUnit * bestPay);
    }
}
