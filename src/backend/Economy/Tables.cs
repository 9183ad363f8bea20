/*
 * Gives the shape of the economy's tables and draws prizes by weight. The rest of the economy
 * reads them through Tables.Shipped, and DailyDraw.Draw turns the index found by
 * WeightedPrize.DrawIndex into a prize.
 */
using Tovrel.Rules;

namespace Tovrel.Backend.Economy;

/// <summary>
/// The prize tables of economy.json. Raise <paramref name="Version"/> with any change, as clients cache the achievements by
/// it.
/// </summary>
internal sealed record Tables(
    int Version,
    WelcomeTable Welcome,
    VipTable Vip,
    Product[] Products,
    WeightedPrize[] Roulette,
    AdTable Ad,
    Prize[] Attendance,
    DailyDraw Pick,
    DailyDraw Chance,
    SeasonTable Season,
    Mission[] Missions,
    Dictionary<AchievementGroup, AchievementStep[]> Achievements)
{
    /// <summary>
    /// Read once and shared by all requests, so its arrays and dictionaries must not be modified.
    /// </summary>
    public static Tables Shipped { get; } = Embedded.Json<Tables>("economy.json");
}

internal sealed record WelcomeTable(Prize[] Start, Prize Gift, string Korean, string English);

internal sealed record VipTable(int Days, int BonusGold, int DailyGold);

/// <summary>Sold either for <paramref name="Jewels"/> or, under <paramref name="Code"/>, by the purchase store.</summary>
internal sealed record Product(int SaleNum, Prize Content, int? Jewels, string? Code);

internal sealed record AdTable(int Pause, Prize[] Prizes);

internal sealed record DailyDraw(int PerDay, WeightedPrize[] Prizes)
{
    public Prize Draw(IRandomSource random) => Prizes[WeightedPrize.DrawIndex(Prizes, random)].Prize;
}

/// <summary>
/// BetPerPoint divides the season's bets and so must not be 0: at 100, bets of 250 add 2 points.
/// </summary>
internal sealed record SeasonTable(long StartPoint, int BetPerPoint, int PearlBet, int GoldPerGem, Dictionary<ItemKind, int> Needs);

internal sealed record Mission(PROJECT Machine, MissionCount Counts, long Goal, int Gold, int Jewels, int Fame);

internal sealed record AchievementStep(long Goal, Prize Prize);

internal sealed record WeightedPrize(int Weight, Prize Prize)
{
    public static int DrawIndex(WeightedPrize[] table, IRandomSource random)
    {
        var draw = random.Next(table.Sum(row => row.Weight));
        // Takes each weight off the draw until it falls below 0. With weights 5, 3 and 2, a draw
        // of 6 leaves 1, then -2, and picks index 1.
        return Array.FindIndex(table, row => (draw -= row.Weight) < 0);
    }
}
