/*
 * Holds one store entry as data, built through one of three public constructors, one each for a
 * game item, a gold pack and an in-app product. Each passes the common values to the private
 * constructor and then sets just its own identifiers, so those of the other sources stay at None.
 * The price and the two display texts can still be written afterwards, and the price text falls
 * back to one worked out from the other values.
 */
namespace Tovrel.Economy;

/// <summary>An entry of the store: an avatar, a gold pack or a product of the purchase store.</summary>
public sealed class ItemCore
{
    public ItemCore(
        int storeNo, GStoreGame storeGame, GGameItem gameItem, GItemGroup type, string name, int quantity, int bonus, decimal price,
        PriceType priceType, string desc)
        : this(storeNo, type, name, quantity, bonus, price, priceType, desc)
    {
        m_storeGame = storeGame;
        m_gameItem = gameItem;
    }

    public ItemCore(
        int storeNo, GStoreGold storeGold, GItemGroup type, string name, int quantity, int bonus, decimal price, PriceType priceType,
        string desc)
        : this(storeNo, type, name, quantity, bonus, price, priceType, desc) => m_storeGold = storeGold;

    public ItemCore(
        int storeNo, GInApp inApp, GItemGroup type, string name, int quantity, int bonus, decimal price, PriceType priceType,
        string desc, string buyCompletedMessage)
        : this(storeNo, type, name, quantity, bonus, price, priceType, desc)
    {
        m_inApp = inApp;
        m_BuyCompletedMessage = buyCompletedMessage;
    }

    private ItemCore(int storeNo, GItemGroup type, string name, int quantity, int bonus, decimal price, PriceType priceType, string desc)
    {
        m_storeNo = storeNo;
        m_type = type;
        m_name = name;
        m_quantity = quantity;
        m_bonusQuantity = bonus;
        m_price = price;
        m_priceType = priceType;
        m_Desc = desc;
    }

    /// <summary>The number that a purchase request names.</summary>
    public int m_storeNo { get; }

    public GInApp m_inApp { get; } = GInApp.None;

    public GStoreGold m_storeGold { get; } = GStoreGold.None;

    public GStoreGame m_storeGame { get; } = GStoreGame.None;

    public GGameItem m_gameItem { get; } = GGameItem.None;

    public GItemGroup m_type { get; }

    public PriceType m_priceType { get; }

    /// <summary>A translation key.</summary>
    public string m_name { get; }

    /// <summary>A translation key, or empty.</summary>
    public string m_Desc { get; }

    public int m_quantity { get; }

    public int m_bonusQuantity { get; }

    /// <summary>
    /// An avatar's fallback price text is built from this at each read, so a new price shows at
    /// once unless m_priceString has been assigned.
    /// </summary>
    public decimal m_price { get; set; }

    /// <summary>What the purchase store set; else an avatar's price in the current language; else empty.</summary>
    public string m_priceString
    {
        // The fallback runs while nothing has been assigned; an assigned text, even an empty one,
        // takes its place.
        get => field ?? (m_storeGame == GStoreGame.None ? "" : AvatarPrice);
        set;
    }

    public string m_BuyCompletedMessage { get; set; } = "";

    /// <summary>
    /// A price type other than Gold is worded as jewels. The n0 format rounds to whole numbers and
    /// groups digits by the current culture, so 1500 reads 1,500 in an English one.
    /// </summary>
    private string AvatarPrice => KData.GetTranslation(m_priceType == PriceType.Gold ? "Gold{0}" : "Jewel{0}", $"{m_price:n0}");
}
