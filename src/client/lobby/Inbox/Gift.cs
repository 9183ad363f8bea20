/*
 * Turns the server's inbox replies into records: Gift.ReadAll reads the list of messages, and
 * GiftReceipt.Read reads what accepting one of them brought. MessageBoxLayer hands both to its
 * requests as readers.
 */
using Tovrel.Economy;
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>A row of the inbox's reply. <paramref name="Item"/> is null for a message without a gift.</summary>
public sealed record Gift(int Number, string Message, string Expiry, ItemGame? Item)
{
    public static List<Gift> ReadAll(Reply reply) => [.. reply["lst"].Items.Select(Read)];

    private static Gift Read(Reply row) => new(
        row["db_no"].Int,
        row[LobbyManager.IsKorean ? "text_kor" : "text_eng"].Text,
        row["end_date"].LocalTime("yyyy-MM-dd HH:mm:ss"),
        CreateItem((GGameItem)row["item_num"].Int, row["item_ct"].Int));

    /// <summary>
    /// The first two kinds pass a third argument. Any kind outside the cases gives null, which the
    /// inbox shows as a plain message to delete.
    /// </summary>
    private static ItemGame? CreateItem(GGameItem kind, int amount) => kind switch
    {
        GGameItem.Zevrin => LDefine.CreateGameItem(kind, amount, "BuffExp"),
        GGameItem.Lisko => LDefine.CreateGameItem(kind, amount, "BuffGold"),
        >= GGameItem.Jewel and <= GGameItem.Vip => LDefine.CreateGameItem(kind, amount),
        _ => null,
    };
}

/// <summary>What the server handed over for a gift.</summary>
internal sealed record GiftReceipt(int Gold, int Jewels, (DateTime Now, DateTime End)? Vip)
{
    /// <summary>
    /// Absent amounts count as 0. The VIP end is moved back one second, so 1000 becomes 999, and
    /// svr_time is read only when vip_time is there.
    /// </summary>
    public static GiftReceipt Read(Reply reply) => new(
        reply.Find("un_gold")?.Int ?? 0,
        reply.Find("un_jewel")?.Int ?? 0,
        reply.Find("vip_time") is { } end ? (Date(reply["svr_time"]), Date(end).AddSeconds(-1)) : null);

    private static DateTime Date(Reply seconds) => KData.ConvertFromUnixTimestamp(seconds.Int);
}
