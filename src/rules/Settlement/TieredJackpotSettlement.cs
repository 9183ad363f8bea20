using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>Lines, free spins, a pick game and four jackpots, each of which pays its pool and its base prize.</summary>
internal class TieredJackpotSettlement(SettlementContext context, TieredJackpotRules rules) : PickSettlement(context)
{
    // Each pool's reply key, and its thousandths of what a stake gives to the pools.
    private static readonly (JACKPOT Tier, string Key, int Share)[] Tiers =
        [(JACKPOT.Mini, "mini", 400), (JACKPOT.Minor, "minor", 300), (JACKPOT.Major, "major", 200), (JACKPOT.Super, "super", 100)];

    public override JsonObject PoolEntry() => WritePools(new JsonObject { ["gameType"] = Data.Rule.GameName });

    private protected override void FeedPools(long stake)
    {
        foreach (var (tier, _, share) in Tiers)
            Pools.Feed(tier, stake, Data.Rule.JackpotRatio, share);
    }

    private protected override void SettleSpin()
    {
        CreditLines(Buffed(Result.GetCoin()));
        if (Result.GetJackpot() is var tier and not JACKPOT.None && rules.PaysJackpot(SpinMode))
            Outcome.CreditJackpot(tier, Pools.Take(tier) + TieredJackpotRules.GetJackpotCoin(Data.Rule, tier, State.Bet));
        AwardFreeSpins(Result.FreeSpins);
        OpenPick();
    }

    private protected override void WriteSpinReply(JsonObject reply)
    {
        base.WriteSpinReply(reply);
        WritePools(reply)["myJackpot"] = Outcome.Jackpot;
    }

    private JsonObject WritePools(JsonObject target)
    {
        foreach (var (tier, key, _) in Tiers)
            target[key] = Pools[tier];
        return target;
    }
}
