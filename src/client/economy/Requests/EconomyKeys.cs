using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The keys of the economy that mean the same in every reply.</summary>
public static class EconomyKeys
{
    public static void UserGold(this ReplyStep step) => step.Long("user_gold", gold => KData.Member.Gold = gold);

    public static void Daily(this ReplyStep step) => step.Int("daily_r", daily => KData.Member.Daily = daily);

    public static void Gems(this ReplyStep step) => step.Take(
        "gemlst",
        list => list.Items.Select(gem => ((GGameItem)gem["gem_index"].Int, gem["gem_count"].Int)).ToList(),
        GrandJackpotManager.Instance.InitGemCount);

    /// <summary>Comes before a reply's gems and season counters, as a new season clears the old ones.</summary>
    public static void Season(this ReplyStep step)
    {
        var season = step.Inside("global");
        season?.Int("season_no", GrandJackpotManager.Instance.EnterSeason);
        season?.Long("season_jackpot_point", point => GrandJackpotManager.SeasonJackpotPoint = point);
    }

    public static void Tables(this ReplyStep step) => step.Take("economy", RewardTables.Read, tables => RewardTables.Current = tables);

    public static ItemGame Prize(this Reply prize)
    {
        var kind = (GGameItem)prize["item_type"].Int;
        if (kind is < GGameItem.Jewel or >= GGameItem.MAX)
            throw new UnreadableReplyException($"{kind} is no kind of prize.");

        return LDefine.CreateGameItem(kind, prize["item_count"].Int, null, prize.Find("item_value")?.Node)!;
    }

    public static IReadOnlyList<ItemGame> Prizes(this Reply list) => [.. list.Items.Select(Prize)];
}
