using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>Buys an entry of the store, for its price or with the purchase store's receipt.</summary>
public sealed class ProtocolBuy : ProtocolBase
{
    private Func<int, string>? key;

    /// <summary>The gold that came with a VIP purchase.</summary>
    public int BonusGold { get; private set; }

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

    protected override ReplyKeys Keys => [SessionKey, Season, Gold, Jewels, SeasonJewelUsed, Items];

    protected override void SetUpdateData(ReplyStep step)
    {
        step.Do(() => BonusGold = 0);
        step.Int("un_gold", gold => BonusGold = gold);
        step.Take("vip_time", end => KData.ConvertFromUnixTimestamp(end.Long), KData.Member.SetVipDate);
        step.Take("svr_time", now => KData.ConvertFromUnixTimestamp(now.Long), KData.Member.SetLoginDate);
    }
}
