namespace Tovrel.Rules;

/// <summary>Plays a machine's settlement as a client would, without the buff and at the highest bet, where every jackpot is live.</summary>
public static class Simulation
{
    private const long BatchSpins = 1_000_000;

    /// <summary>Plays at least <paramref name="spins"/> paid spins. The figures depend on the seed, not on the number of threads.</summary>
    public static ReturnFigures Run(MachineData data, ReturnSet set, long spins, int seed, int threads = 1)
    {
        var batches = new ReturnFigures[(spins + BatchSpins - 1) / BatchSpins];
        Parallel.For(0, batches.Length, new ParallelOptions { MaxDegreeOfParallelism = threads }, batch =>
            batches[batch] =
                Play(data, set, Math.Min(BatchSpins, spins - (batch * BatchSpins)), new SeededRandom(((long)seed << 32) + batch)));

        var total = new ReturnFigures();
        foreach (var batch in batches)
            total.Add(batch);
        return total;
    }

    private static ReturnFigures Play(MachineData data, ReturnSet set, long spins, IRandomSource random)
    {
        var settlement = data.CreateSettlement(new MachineState(), new JackpotPools(), random);
        var player = new PlayerStanding(long.MaxValue, Level: 0, GoldBuff: false, set);
        var bet = data.Rule.Bets.Count;
        double coins = data.Rule.GetBetCoins(bet);
        var figures = new ReturnFigures();
        long pooled = 0;
        while (figures.Spins < spins)
        {
            // A round runs from one paid spin to the next at which nothing is open.
            do
            {
                var outcome = settlement.Play(new PlayRequest(settlement.NextMode, bet), player);
                if (outcome.Refusal is { } refusal)
                    throw new InvalidOperationException($"{data.Rule.GameName} refused its own next request: {refusal}.");

                var poolsNow = data.Rule.IsJackpotRule ? settlement.Pools.Total : 0;
                figures.Count(outcome, poolsNow - pooled, coins);
                pooled = poolsNow;
            }
            while (settlement.NextMode != PlayMode.Normal || settlement.State.BonusSpins > 0);
            figures.EndRound();
        }

        return figures;
    }
}
