using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>One pay row: what one to five of a symbol pay, in multiples of the machine's pay unit.</summary>
public sealed class RSymbol
{
    private readonly int[] m_nRewardLine;
    private readonly int _requiredCount;

    public RSymbol(JsonNode? row)
    {
        var data = RuleJson.Object(row, "A pay row");
        Index = RuleJson.Int(data["no"], "A pay row's \"no\"") - 1;
        m_nRewardLine = [.. RuleJson.Ints(data["combo"], $"\"combo\" of pay row {Index + 1}")];
        if (m_nRewardLine.Any(pay => pay < 0))
            throw new RuleDataException($"Pay row {Index + 1} has a negative pay.");
        _requiredCount = Array.FindIndex(m_nRewardLine, pay => pay != 0) + 1;
    }

    /// <summary>The symbol's number, from 0.</summary>
    public int Index { get; }

    /// <summary>The smallest count that pays; 0 when none does.</summary>
    public int GetRequiredCount() => _requiredCount;

    public int GetOne() => GetPayWin(1);

    public int GetTwo() => GetPayWin(2);

    public int GetThree() => GetPayWin(3);

    public int GetFour() => GetPayWin(4);

    public int GetFive() => GetPayWin(5);

    /// <summary>The pay for that many of a kind; 0 for a count that the row does not hold.</summary>
    public int GetPayWin(int count) => (uint)(count - 1) < (uint)m_nRewardLine.Length ? m_nRewardLine[count - 1] : 0;
}
