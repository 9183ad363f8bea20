/*
 * Fills the store window and carries a purchase from click to reward. Open builds shelves of
 * StoreCards, each wired through Performing to Offer, so the window stays busy until the whole
 * purchase has ended. Jewel purchases ask through a PurchaseSheet; money purchases check a
 * spending limit and then get a receipt from the purchase store. Both end in Buy, which sends the
 * request, refreshes the display and shows the prizes. A cancel, a missing answer or a missing
 * receipt ends the path before that.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The store: jewels and VIP from the purchase store, gold and avatars for jewels.</summary>
public sealed class StoreManager : EconomyWindow
{
    /// <summary>How far a page with a single shelf may grow to fill the window.</summary>
    private const float LargestZoom = 1.6f;

    private readonly ColumnLayout shelves;

    public StoreManager() : base("LOBBY/Store", 1180, 650)
    {
        Body.Add(new BalanceBar { Dock = At.TopRight, X = -6 });
        Body.Add(Theme.Note.Label("STORE/Virtual", -550, -258, 680, At.Left));
        shelves = Body.Add(new ColumnLayout { Spacing = 8, Y = 28 });
    }

    /// <param name="page">A <see cref="StoreType"/>.</param>
    public void Open(int page)
    {
        // Must come before the shelves, because each card takes m_priceString as its button's
        // caption while it is built.
        foreach (var product in LDefine.StoreInApp)
            product.m_priceString = IPurchaseStore.Current.PriceOf(product);

        AddShelf(154, [.. OnPage(StoreType.InAppStore, LDefine.StoreInApp), .. OnPage(StoreType.GameStore, LDefine.StoreGame)]);
        AddShelf(180, [.. OnPage(StoreType.GoldStore, LDefine.StoreGold).Reverse()]);
        // Only a lone shelf is scaled to the body's width. One half as wide as the body would
        // double, but is held at 1.6; one wider than the body shrinks to fit.
        if (shelves.Children is [var only])
            shelves.Scale = new(Math.Min(LargestZoom, Body.Width / only.Width));
        Active = true;

        // Page 0 shows all sections. For any other page, the sections that do not match come back
        // empty, and AddShelf skips a shelf with no entries.
        IEnumerable<ItemCore> OnPage(StoreType section, ItemCore[] entries) => page == 0 || page == (int)section ? entries : [];
    }

    /// <summary>Proves to the server that the receipt comes from this session, for this request and this product.</summary>
    private static string KeyOf(ItemCore product, ReceiptData receipt, int ct)
    {
        string? suffix = ClientOptions.Current.Setting("Purchase:DigestSuffix");
        // The order of the joined parts belongs to the key: moving one changes the digest.
        return $"#{Util.EncryptSHA256($"{ct}{KData.Member.UserNo}{KData.Member.UKey}{product.m_storeNo}{receipt.orderid}{suffix}")}";
    }

    private void AddShelf(float cardWidth, ItemCore[] entries)
    {
        if (entries.Length == 0)
            return;

        var shelf = shelves.Add(new RowLayout { Spacing = 5 });
        foreach (var core in entries)
            shelf.Add(new StoreCard(core, cardWidth, Performing(() => Offer(core))));
        shelf.Arrange();
    }

    private IEnumerator Offer(ItemCore core) => core.m_priceType == PriceType.Cash ? BuyForMoney(core) : BuyForJewels(core);

    private IEnumerator BuyForJewels(ItemCore core)
    {
        var sheet = Add(new PurchaseSheet(core, "STORE/Buy", core.m_type == GItemGroup.Avatar ? "STORE/AvatarNote" : "STORE/GoldNote"));
        yield return sheet.Ask();
        if (sheet.IsAccepted)
            yield return Buy(core, null);
    }

    private IEnumerator BuyForMoney(ItemCore core)
    {
        var total = GetOrAttach<ProtocolTotalPurchase>();
        var answer = total.Send(total.Init, EconomyRoute.Online(ExeTryConnect.None, isNetLoading: true), ProtocolTotalPurchase.Read);
        yield return answer;
        if (!answer.IsAnswered)
            yield break;

        // Without a setting that parses as a number there is no limit. With a limit of 100, a
        // total of 99 passes and 100 is stopped.
        if (long.TryParse(ClientOptions.Current.Setting("Purchase:Limit"), out long limit) && answer.Value >= limit)
        {
            yield return PopupManager.CreateOpenCoroutine(Shell.wwwLayer, new(Words.Of("Notice"), Words.Of("STORE/Limit")));
            yield break;
        }

        ReceiptData? receipt = null;
        // The store ends its steps on a cancel too, so only the receipt left by the callback shows
        // that the player paid.
        yield return IPurchaseStore.Current.Purchase(core, paid => receipt = paid);
        if (receipt != null)
            yield return Buy(core, receipt);
    }

    private IEnumerator Buy(ItemCore core, ReceiptData? receipt)
    {
        var request = GetOrAttach<ProtocolBuy>();
        var route = EconomyRoute.Online(ExeTryConnect.None, isNetLoading: true);
        // The key function reads the receipt, so it must not be called for a jewel purchase, which
        // passes null.
        var answer = request.Send(() => request.Init(core, receipt, ct => KeyOf(core, receipt!, ct)), route, ProtocolBuy.Read);
        yield return answer;
        if (!answer.IsAnswered)
            yield break;

        if (core.m_priceType == PriceType.Jewel)
            BalanceDisplays.RaiseJewels(KData.Member.Jewel, true);
        if (core.IsVip())
            Shell.UpdateVipMembers();
        foreach (var card in shelves.Descendants().OfType<StoreCard>())
            card.UpdateDisplay();
        ItemGame[] bonus = answer.Value > 0 ? [GGameItem.Gold.Item(answer.Value)] : [];
        yield return RewardPopup.Show(this, [core.Content(), .. bonus]);
    }
}
