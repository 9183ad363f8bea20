namespace Tovrel.Rules;

/// <summary>What a simulation measured, in bets. Pool money counts as returned when it enters a pool, since someone will win it.</summary>
public sealed class ReturnFigures
{
    private const int Features = (int)Feature.Jackpot + 1;

    private readonly double[] _won = new double[Features];
    private readonly long[] _started = new long[Features];
    private long _hits;
    private long _bigWins;
    private double _roundWin;
    private double _roundStake;

    // Sums over the finished rounds, which unlike their spins are independent of each other.
    private double _winSquares;
    private double _winsByStakes;
    private double _stakeSquares;

    /// <summary>Paid spins.</summary>
    public long Spins { get; private set; }

    /// <summary>Spins of every kind, picks and wheels.</summary>
    public long Requests { get; private set; }

    public double Return => _won.Sum() / Spins;

    /// <summary>The standard deviation of the return for one paid spin, with all that it leads to.</summary>
    public double Deviation => Math.Sqrt((_winSquares - (2 * Return * _winsByStakes) + (Return * Return * _stakeSquares)) / Spins);

    /// <summary>Half the width of the return's 95 % interval.</summary>
    public double Interval => 1.96 * Deviation / Math.Sqrt(Spins);

    /// <summary>The share of paid spins that win at once.</summary>
    public double HitRate => (double)_hits / Spins;

    /// <summary>Paid spins for each single win of 100 bets or more.</summary>
    public double BigWinEvery => (double)Spins / _bigWins;

    /// <summary>The part of the return that comes from a feature.</summary>
    public double Share(Feature feature) => _won[(int)feature] / Spins;

    /// <summary>Paid spins for each start of a feature.</summary>
    public double Every(Feature feature) => (double)Spins / _started[(int)feature];

    internal void Count(PlayOutcome outcome, long poolChange, double betCoins)
    {
        Requests++;
        if (outcome.Stake > 0)
        {
            Spins++;
            _roundStake++;
            _hits += outcome.Win > 0 ? 1 : 0;
        }

        // Most requests win nothing, and adding nothing changes no sum.
        for (var feature = 0; outcome.Win != 0 && feature < Features; feature++)
        {
            if (outcome.WinFrom((Feature)feature) is var won and not 0)
                _won[feature] += won / betCoins;
        }

        for (var feature = 0; feature < Features; feature++)
            _started[feature] += outcome.Started((Feature)feature) ? 1 : 0;

        _won[(int)Feature.Jackpot] += poolChange / betCoins;
        _roundWin += (outcome.Win + poolChange) / betCoins;
        _bigWins += outcome.Win >= 100 * betCoins ? 1 : 0;
    }

    internal void EndRound()
    {
        _winSquares += _roundWin * _roundWin;
        _winsByStakes += _roundWin * _roundStake;
        _stakeSquares += _roundStake * _roundStake;
        _roundWin = _roundStake = 0;
    }

    internal void Add(ReturnFigures other)
    {
        for (var feature = 0; feature < Features; feature++)
        {
            _won[feature] += other._won[feature];
            _started[feature] += other._started[feature];
        }

        Spins += other.Spins;
        Requests += other.Requests;
        _hits += other._hits;
        _bigWins += other._bigWins;
        _winSquares += other._winSquares;
        _winsByStakes += other._winsByStakes;
        _stakeSquares += other._stakeSquares;
    }
}
