namespace Tovrel.Rules;

/// <summary>A wheel whose wedges, counted from 0 in wheel order, multiply an amount.</summary>
public sealed class WheelTable
{
    internal WheelTable(params (int Weight, int Multiplier)[] wedges)
    {
        var total = 0;
        Wedges = [.. wedges.Select(wedge => new RBonusSlot(total += wedge.Weight, wedge.Multiplier))];
    }

    /// <summary>The wedges, with their weights as running totals.</summary>
    public IReadOnlyList<RBonusSlot> Wedges { get; }

    public int Count => Wedges.Count;

    public int Draw(IRandomSource random) => RBonusRule.Draw(Wedges, random);

    /// <summary>What a wedge is labelled with and pays.</summary>
    public long Prize(int wedge, long amount, bool buffed) => GoldBuff.Apply(amount * Wedges[wedge].GetMultiplier(), buffed);
}
