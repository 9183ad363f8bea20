namespace Tovrel.Rules;

/// <summary>
/// Scripts a game in which boxes are opened until one prize has shown twice. The prize is drawn first; the order is only its story.
/// </summary>
public static class RevealOrder
{
    /// <summary>The most boxes that a game opens.</summary>
    public const int MaxPicks = 6;

    /// <summary>The rows that the picks reveal: all different, but for the last, which repeats the winning row.</summary>
    public static List<int> Draw(IReadOnlyList<RBonusSlot> rows, IRandomSource random)
    {
        var winner = RBonusRule.Draw(rows, random);
        var picks = random.Next(50) switch { < 7 => 2, < 16 => 3, < 30 => 4, < 40 => 5, _ => MaxPicks };
        var others = Enumerable.Range(0, rows.Count).Where(row => row != winner).ToList();
        var order = new List<int>(picks);
        while (order.Count < picks - 2 && others.Count > 0)
        {
            var index = random.Next(others.Count);
            order.Add(others[index]);
            others.RemoveAt(index);
        }

        order.Insert(random.Next(order.Count + 1), winner);
        order.Add(winner);
        return order;
    }
}
