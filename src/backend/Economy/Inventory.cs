/*
 * Lets a player use an owned item or put on an avatar. Both requests look up the item that the
 * form names in db_num, change the player's state and only then build the wallet, so the reply
 * shows the change. An item that does not fit is refused by throwing.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Rules;

namespace Tovrel.Backend.Economy;

internal static class Inventory
{
    public static JsonObject Use(GameCall call)
    {
        switch (call.Player.FindItem(call.Form.Int("db_num")))
        {
            case { Content.Kind: ItemKind.Gold } item:
                call.State.Items.Remove(item);
                call.Give(item.Content);
                return Wallet.Of(call).With("un_gold", item.Content.Count);

            // The ticket is marked and remembered as waiting, not removed, so the wallet's item
            // list leaves it out from now on.
            case { InUse: false, Content: { Kind: ItemKind.FreeSpinTicket, Machine: { } machine } ticket } item:
                call.Player.MarkInUse(item.Num);
                call.State.WaitingTicket = item.Num;
                var used = new JsonObject { ["gameType"] = machine.ToString(), ["count"] = ticket.Count, ["bet"] = ticket.Bet ?? 1 };
                return Wallet.Of(call).With("ticket", used);

            default:
                throw new Refusal(LCode.CannotBeDeletedItem, "The player has no such item to use.");
        }
    }

    public static JsonObject Wear(GameCall call)
    {
        var num = call.Form.Int("db_num");
        var avatar = call.Player.FindItem(num)?.Content;
        // With num 0 and no such item, avatar stays null, which takes the worn one off.
        if (num != 0 && avatar is not { IsAvatar: true })
            throw new Refusal(LCode.NotBuffTypeItem, "The player has no such avatar.");

        call.State.Avatar = avatar?.Kind;
        return Wallet.Of(call);
    }
}
