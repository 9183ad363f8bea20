/*
 * Keeps a player's gifts in the player's state and hands them out on request. Send puts in a gift
 * with a running number and an expiry, List shows the gifts, and Receive takes one by its number
 * and credits it. Expired gifts leave only when DropExpired runs, so both readers call it before
 * they look at the list.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Economy;
using Tovrel.Rules;

namespace Tovrel.Backend.Game;

internal static class Inbox
{
    private static readonly TimeSpan Keeping = TimeSpan.FromDays(30);

    /// <summary>
    /// Whether the game's inbox can show a gift of this kind. It shows gems as a message without a gift, to be deleted, while receiving
    /// one would still give them.
    /// </summary>
    public static bool Shows(ItemKind kind) => kind is >= ItemKind.Jewel and <= ItemKind.VipDays;

    /// <summary>
    /// Goes in at the front, so the list runs from newest to oldest. LastNum is raised first: after
    /// 4, the new gift is number 5.
    /// </summary>
    public static void Send(GameCall call, Prize prize, string korean, string english) =>
        call.State.Gifts.Insert(0, new Gift(++call.State.LastNum, prize, call.Now + Keeping, korean, english));

    /// <summary>
    /// A gift whose expiry equals the present moment is already gone.
    /// </summary>
    public static void DropExpired(GameCall call) => call.State.Gifts.RemoveAll(gift => gift.Expires <= call.Now);

    public static JsonObject List(GameCall call)
    {
        DropExpired(call);
        return new JsonObject
        {
            ["lst"] = call.State.Gifts.ToJsonArray(gift => new JsonObject
            {
                ["db_no"] = gift.Num,
                ["item_num"] = (int)gift.Content.Kind,
                ["item_ct"] = gift.Content.Count,
                ["end_date"] = Wallet.Date(gift.Expires.ToUnixTimeSeconds()),
                ["text_kor"] = gift.Korean,
                ["text_eng"] = gift.English,
            }),
        };
    }

    public static JsonObject Receive(GameCall call)
    {
        DropExpired(call);
        var num = call.Form.Int("db_no");
        // A gift that has just expired gets the same refusal as a number that never existed.
        var gift = call.State.Gifts.Find(g => g.Num == num) ?? throw new Refusal(LCode.NoGiftID, "The inbox holds no such gift.");
        call.State.Gifts.Remove(gift);
        var prize = call.Give(gift.Content);
        var reply = Wallet.Of(call);
        if (prize.Kind is ItemKind.Gold or ItemKind.Jewel)
            reply[prize.Kind == ItemKind.Gold ? "un_gold" : "un_jewel"] = prize.Count;
        return reply;
    }
}
