using System.Text.Json.Nodes;
using Tovrel.Economy;

namespace Tovrel.Requests;

/// <summary>
/// The keys that mean the same in every reply, each applied by one step, and the sets of them that requests share. A request type lists
/// those it applies, in its own order, as its <see cref="ProtocolBase.Keys"/>.
/// </summary>
public static class MemberKeys
{
    /// <summary>What nearly every reply applies: the session key alone.</summary>
    public static ReplyKeys Session { get; } = [SessionKey];

    /// <summary>All that a reward's reply may change, in the order in which it is applied.</summary>
    public static ReplyKeys Reward { get; } = [SessionKey, Season, Gold, Jewels, SeasonWinner, Gems, Items, Tables];

    /// <summary>Without any of these keys the reply is unreadable; the step changes nothing.</summary>
    public static Action<ReplyStep> Required(params string[] keys) => step => step.Require(keys);

    public static void SessionKey(ReplyStep step) => step.Text("ukey", key => KData.Member.UKey = key);

    public static void Gold(ReplyStep step) => step.Long("gold", gold => KData.Member.Gold = gold);

    /// <summary>Gold as a machine receives it: the balance before it is kept for the count-up.</summary>
    public static void MachineGold(ReplyStep step) => step.Long("gold", gold =>
    {
        SharedManager.SetCoinPrev(SharedManager.GetCoin());
        SharedManager.SetCoin(gold);
    });

    public static void UserGold(ReplyStep step) => step.Long("user_gold", gold => KData.Member.Gold = gold);

    public static void Jewels(ReplyStep step) => step.Int("jewel", jewels => KData.Member.Jewel = jewels);

    public static void Exp(ReplyStep step) => step.Long("exp", exp => KData.Member.Exp = exp);

    public static void Fame(ReplyStep step) => step.Int("fame", fame => KData.Member.Fame = fame);

    public static void Daily(ReplyStep step) => step.Int("daily_r", daily => KData.Member.Daily = daily);

    public static void LossLimit(ReplyStep step) => step.Int("goldMinus", limit => KData.Member.LossLimit = limit);

    public static void Avatar(ReplyStep step) => step.Int("avater", avatar => KData.Member.AvatarIndex = avatar);

    /// <summary>The inventory, which is replaced only by a list that is readable to its end.</summary>
    public static void Items(ReplyStep step) => step.Take("itemlst", ReadableItems, KData.Member.UpdateItems);

    public static void GrantedGold(ReplyStep step)
    {
        step.Int("gold_add", gold => KData.Member.ReceiveGold = gold);
        step.Int("free_gold_add", gold => KData.Member.ReceiveGold += gold);
    }

    public static void Gift(ReplyStep step)
    {
        step.Int("gift_gold", gold => KData.Member.ReceiveGift = gold);
        step.Text("gift_user_id", sender => KData.Member.ReceiveGiftUserID = sender);
    }

    /// <summary>Comes before a reply's gems and season counters, as a new season clears the old ones.</summary>
    public static void Season(ReplyStep step)
    {
        var season = step.Inside("global");
        season?.Int("season_no", GrandJackpotManager.Instance.EnterSeason);
        season?.Long("season_jackpot_point", point => GrandJackpotManager.SeasonJackpotPoint = point);
    }

    public static void Gems(ReplyStep step) => step.Take(
        "gemlst",
        list => list.Items.Select(gem => ((GGameItem)gem["gem_index"].Int, gem["gem_count"].Int)).ToList(),
        GrandJackpotManager.Instance.InitGemCount);

    public static void SeasonBet(ReplyStep step) => step.Long("season_bet", gold => KData.Member.SeasonBetCoin = gold);

    public static void SeasonPayWin(ReplyStep step) => step.Long("season_paywin", gold => KData.Member.SeasonPayWin = gold);

    public static void SeasonJewelUsed(ReplyStep step) => step.Long("season_jewel_used", jewels => KData.Member.SeasonJewelUsed = jewels);

    /// <summary>A reply without the key clears the prize.</summary>
    public static void SeasonWinner(ReplyStep step)
    {
        step.Do(() => KData.Member.SeasonWinner = 0);
        step.Long("season_winner", gold => KData.Member.SeasonWinner = gold);
    }

    /// <summary>The reward tables of the day.</summary>
    public static void Tables(ReplyStep step) => step.Take("economy", RewardTables.Read, tables => RewardTables.Current = tables);

    private static JsonNode ReadableItems(Reply list)
    {
        foreach (var item in list.Items)
            _ = (item["num"].Int, item["item_type"].Int, item["item_count"].Int);
        return list.Node;
    }
}
