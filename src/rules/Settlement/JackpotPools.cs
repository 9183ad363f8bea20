using System.Text.Json;

namespace Tovrel.Rules;

/// <summary>
/// One machine's pools, shared by all its players: what each jackpot holds beyond its base prize. A machine with one jackpot uses
/// <see cref="JACKPOT.Super"/>. They are kept in millionths of a coin, so that no share of a stake is rounded away.
/// </summary>
public sealed class JackpotPools
{
    private const long Coin = 1_000_000;

    private long[] _millionths = new long[(int)JACKPOT.Super + 1];

    /// <summary>The coins in all pools together.</summary>
    public long Total => _millionths.Sum() / Coin;

    public long this[CEREMONY_JACKPOT tier]
    {
        get => _millionths[(int)tier] / Coin;
        set => _millionths[(int)tier] = value * Coin;
    }

    public long this[JACKPOT tier] => this[(CEREMONY_JACKPOT)tier];

    /// <summary>Stored pools; empty ones for no text.</summary>
    public static JackpotPools FromJson(string? json) =>
        string.IsNullOrEmpty(json) ? new() : new() { _millionths = JsonSerializer.Deserialize<long[]>(json)! };

    public string ToJson() => JsonSerializer.Serialize(_millionths);

    /// <summary>Gives a pool its <paramref name="share"/> of the <paramref name="ratio"/> of a stake, both in thousandths.</summary>
    internal void Feed(JACKPOT tier, long stake, int ratio, int share = 1000) => _millionths[(int)tier] += stake * ratio * share;

    /// <summary>Empties a pool of its whole coins and returns them.</summary>
    internal long Take(JACKPOT tier)
    {
        var coins = this[tier];
        _millionths[(int)tier] -= coins * Coin;
        return coins;
    }
}
