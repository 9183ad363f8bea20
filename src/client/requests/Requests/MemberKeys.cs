using System.Text.Json.Nodes;

namespace Tovrel.Requests;

/// <summary>The keys that mean the same in every reply. Each request type names those it applies, in its own order.</summary>
public static class MemberKeys
{
    public static void SessionKey(this ReplyStep step) => step.Text("ukey", key => KData.Member.UKey = key);

    public static void Gold(this ReplyStep step) => step.Long("gold", gold => KData.Member.Gold = gold);

    public static void Jewels(this ReplyStep step) => step.Int("jewel", jewels => KData.Member.Jewel = jewels);

    /// <summary>The inventory, which is replaced only by a list that is readable to its end.</summary>
    public static void Items(this ReplyStep step) => step.Take("itemlst", ReadableItems, KData.Member.UpdateItems);

    public static void GrantedGold(this ReplyStep step)
    {
        step.Int("gold_add", gold => KData.Member.ReceiveGold = gold);
        step.Int("free_gold_add", gold => KData.Member.ReceiveGold += gold);
    }

    public static void Gift(this ReplyStep step)
    {
        step.Int("gift_gold", gold => KData.Member.ReceiveGift = gold);
        step.Text("gift_user_id", sender => KData.Member.ReceiveGiftUserID = sender);
    }

    /// <summary>A reply without the key clears the prize.</summary>
    public static void SeasonWinner(this ReplyStep step)
    {
        step.Do(() => KData.Member.SeasonWinner = 0);
        step.Long("season_winner", gold => KData.Member.SeasonWinner = gold);
    }

    /// <summary>Gold as a machine receives it: the balance before it is kept for the count-up.</summary>
    public static void MachineGold(this ReplyStep step) => step.Long("gold", gold =>
    {
        SharedManager.SetCoinPrev(SharedManager.GetCoin());
        SharedManager.SetCoin(gold);
    });

    private static JsonNode ReadableItems(Reply list)
    {
        foreach (var item in list.Items)
            _ = (item["num"].Int, item["item_type"].Int, item["item_count"].Int);
        return list.Node;
    }
}
