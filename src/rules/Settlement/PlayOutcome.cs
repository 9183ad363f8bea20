using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>What a request came to. Its settlement reuses it: read it before the next request.</summary>
public sealed class PlayOutcome
{
    private readonly MachineSettlement _owner;
    private readonly long[] _wins = new long[(int)Feature.Jackpot + 1];
    private int _started;

    internal PlayOutcome(MachineSettlement owner) => _owner = owner;

    /// <summary>Why the request was refused, in which case nothing has changed; null when it was played.</summary>
    public LCode? Refusal { get; internal set; }

    /// <summary>The gold to take.</summary>
    public long Stake { get; internal set; }

    /// <summary>The gold to credit: everything, buff and jackpot included.</summary>
    public long Win { get; private set; }

    /// <summary>The part of <see cref="Win"/> that is a jackpot, for the winners' list.</summary>
    public long Jackpot => WinFrom(Feature.Jackpot);

    /// <summary>The tier of that jackpot; BASE without one.</summary>
    public CEREMONY_JACKPOT JackpotTier { get; private set; }

    public long WinFrom(Feature feature) => _wins[(int)feature];

    /// <summary>Whether this request opened the feature or, for a jackpot, won it.</summary>
    public bool Started(Feature feature) => (_started & (1 << (int)feature)) != 0;

    /// <summary>Adds the machine's own keys ("board", "rtp", "winCoin" and so on) to the reply to a played request.</summary>
    public void WriteReply(JsonObject reply) => _owner.WriteReply(reply);

    internal void Reset()
    {
        Array.Clear(_wins);
        (Refusal, Stake, Win, JackpotTier, _started) = (null, 0, 0, CEREMONY_JACKPOT.BASE, 0);
    }

    internal void Credit(Feature feature, long amount)
    {
        _wins[(int)feature] += amount;
        Win += amount;
    }

    internal void CreditJackpot(JACKPOT tier, long amount)
    {
        Credit(Feature.Jackpot, amount);
        Start(Feature.Jackpot);
        JackpotTier = (CEREMONY_JACKPOT)Math.Max((int)tier, (int)JackpotTier);
    }

    internal void Start(Feature feature) => _started |= 1 << (int)feature;
}
