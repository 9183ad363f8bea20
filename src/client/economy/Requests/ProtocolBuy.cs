using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>Buys an entry of the store, for its price or with the purchase store's receipt.</summary>
public sealed class ProtocolBuy : ProtocolBase
{
    private Func<int, string>? key;

    /// <param name="key">Gives the receipt's "google_key" for the "ct" that the request will carry.</param>
    public void Init(ItemCore core, ReceiptData? receiptData = null, Func<int, string>? key = null)
    {
        this.key = receiptData == null ? null : key;
        if (receiptData == null)
        {
            Begin(core.m_priceType == PriceType.Gold ? "/run/sale_gold" : "/run/sale_jwewl");
        }
        else
        {
            Begin("/run/sale_google");
            Add("RawReceipt", receiptData.ToJson());
            Add("google_key", "");
        }

        AddSession();
        Add("sale_num", core.m_storeNo);
    }

    protected override void Seal(int ct)
    {
        if (key != null)
            Add("google_key", key(ct));
    }

    /// <summary>The sender's read of a reply: the gold that came with a VIP purchase, 0 without any.</summary>
    public static int Read(Reply reply) => reply.Find("un_gold")?.Int ?? 0;

    protected override ReplyKeys Keys => [SessionKey, Season, Gold, Jewels, SeasonJewelUsed, Items];

    protected override void SetUpdateData(ReplyStep step)
    {
        step.Take("vip_time", end => KData.ConvertFromUnixTimestamp(end.Long), KData.Member.SetVipDate);
        step.Take("svr_time", now => KData.ConvertFromUnixTimestamp(now.Long), KData.Member.SetLoginDate);
    }
}
