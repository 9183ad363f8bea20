/*
 * Turns the prize entries of a reply into items, one at a time or as a list, where one unreadable
 * entry fails the whole list.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>How a reply writes a prize.</summary>
public static class EconomyKeys
{
    public static ItemGame Prize(this Reply prize)
    {
        var kind = (GGameItem)prize["item_type"].Int;
        // A cast accepts any number, so the range is checked here; MAX itself is refused.
        if (kind is < GGameItem.Jewel or >= GGameItem.MAX)
            throw new UnreadableReplyException($"{kind} is no kind of prize.");

        return LDefine.CreateGameItem(kind, prize["item_count"].Int, null, prize.Find("item_value")?.Node)!;
    }

    public static IReadOnlyList<ItemGame> Prizes(this Reply list) => [.. list.Items.Select(Prize)];
}
