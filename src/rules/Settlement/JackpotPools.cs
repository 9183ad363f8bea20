using System.Text.Json;

namespace Tovrel.Rules;

/// <summary>
/// One machine's pools, shared by all its players: what each jackpot holds beyond its base prize. A machine with one jackpot uses
/// <see cref="CEREMONY_JACKPOT.SUPER"/>. They are kept in millionths of a coin, so that no share of a stake is rounded away.
/// </summary>
public sealed class JackpotPools
{
    private const long Coin = 1_000_000;

    private long[] _millionths = new long[(int)CEREMONY_JACKPOT.MAX];

    public long this[CEREMONY_JACKPOT tier]
    {
        get => _millionths[(int)tier] / Coin;
        set => _millionths[(int)tier] = value * Coin;
    }

    /// <summary>Stored pools; empty ones for no text.</summary>
    public static JackpotPools FromJson(string? json) =>
        string.IsNullOrEmpty(json) ? new() : new() { _millionths = JsonSerializer.Deserialize<long[]>(json)! };

    public string ToJson() => JsonSerializer.Serialize(_millionths);

    internal void Feed(CEREMONY_JACKPOT tier, long stake, int millionths) => _millionths[(int)tier] += stake * millionths;

    /// <summary>Empties a pool of its whole coins and returns them.</summary>
    internal long Take(CEREMONY_JACKPOT tier)
    {
        var coins = this[tier];
        _millionths[(int)tier] -= coins * Coin;
        return coins;
    }
}
