/*
 * Turns the server's economy reply into a snapshot that windows read through Current. Read fills a
 * new object, and assigning Current replaces the old one whole, so figures from two replies do not
 * mix. Two clock readings taken at construction let AdWait count down and IsStale notice a new day
 * without another reply.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The server's prize tables and where the player stands in them, as of the last reply that told.</summary>
public sealed record RewardTables
{
    /// <summary>
    /// Set as the object is constructed, so it marks the moment from which AdWait counts.
    /// </summary>
    private readonly double readAt = Time.Real;
    private readonly DateTime readOn = Time.LocalNow.Date;

    public static RewardTables Current
    {
        get => App.State<RewardTables>();
        set => App.SetSingle(value);
    }

    /// <summary>The roulette's segments, clockwise.</summary>
    public IReadOnlyList<ItemGame> Roulette { get; private init; } = [];

    public IReadOnlyList<ItemGame> AdPrizes { get; private init; } = [];

    /// <summary>Seconds until the server rewards another ad; not above 0 once it does.</summary>
    public double AdWait
    {
        // The backing field keeps the seconds as the server sent them, and each read takes off the
        // time since. A wait of 30 gives 18 after 12 seconds and -10 after 40, so test it against
        // "above 0", not for equality.
        get => field - (Time.Real - readAt);
        private init;
    }

    public IReadOnlyList<ItemGame> Attendance { get; private init; } = [];

    /// <summary>
    /// Bounded in Read by the number of attendance prizes, so that it fits the card.
    /// </summary>
    public int Stamps { get; private init; }

    public bool StampedToday { get; private init; }

    public int Streak { get; private init; }

    public int DaysInAll { get; private init; }

    public IReadOnlyList<ItemGame> PickPrizes { get; private init; } = [];

    public IReadOnlyList<ItemGame> PicksTaken { get; private init; } = [];

    /// <summary>
    /// Derived in Read as the day's picks minus the prizes already taken: 3 picks with 1 taken
    /// leave 2.
    /// </summary>
    public int PicksLeft { get; private init; }

    public int VipDays { get; private init; }

    public int VipBonusGold { get; private init; }

    public int VipDailyGold { get; private init; }

    /// <summary>How many of each gem win the season.</summary>
    public IReadOnlyList<(GGameItem Gem, int Need)> GemNeeds { get; private init; } = [];

    public int PearlBet { get; private init; }

    public int GoldPerGem { get; private init; }

    /// <summary>Midnight has passed since, so the day's spin and picks are open again.</summary>
    public bool IsStale => Time.LocalNow.Date != readOn;

    /// <summary>
    /// Only builds the snapshot; readers see nothing new until a caller assigns it to Current.
    /// </summary>
    public static RewardTables Read(Reply economy)
    {
        var (card, pick, vip, season) = (economy["attendance"], economy["pick"], economy["vip"], economy["season"]);
        return new()
        {
            Roulette = economy["roulette"]["segments"].Prizes(),
            AdPrizes = economy["ad"]["prizes"].Prizes(),
            AdWait = economy["ad"]["wait"].Int,
            Attendance = card["prizes"].Prizes(),
            Stamps = card["count"].IntUpTo(card["prizes"].Items.Count),
            StampedToday = card["today"].Int == 1,
            Streak = card["streak"].Int,
            DaysInAll = card["total"].Int,
            PickPrizes = pick["prizes"].Prizes(),
            PicksTaken = pick["taken"].Prizes(),
            PicksLeft = pick["picks"].Int - pick["taken"].Items.Count,
            VipDays = vip["days"].Int,
            VipBonusGold = vip["bonus_gold"].Int,
            VipDailyGold = vip["daily_gold"].Int,
            GemNeeds = [.. season["gems"].Items.Select(gem => ((GGameItem)gem["gem_index"].Int, gem["need"].Int))],
            PearlBet = season["pearl_bet"].Int,
            GoldPerGem = season["gold_per_gem"].Int,
        };
    }
}
