using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>One row of a bonus table or prize wheel. Its probability is a running total over the rows up to it.</summary>
public sealed class RBonusSlot(int probability, int multiplier, int coin = 0, JsonNode? options = null)
{
    public int GetProbability() => probability;

    public int GetMultiplier() => multiplier;

    public int GetCredits() => coin;

    public JsonNode? GetOptions() => options;

    public override string ToString() => $"Probability: {probability}, Multiplier: {multiplier}, Coin: {coin}";
}
