/*
 * Derives from a store entry what the store draws: the item it holds, its benefit text, its
 * picture and its price button. Content decides what the entry is, and Benefit and Art build on
 * that, so a new kind of product starts there. The VIP figures come from the current RewardTables.
 */
using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>How the entries of the store are pictured, and what they hold.</summary>
internal static class Products
{
    public static bool IsVip(this ItemCore core) => core.m_inApp == GInApp.kpv_qrd_vip30days;

    public static bool IsOwned(this ItemCore core) => KData.Member.IsItem(core.m_gameItem);

    /// <summary>
    /// The order of the arms matters: the type is tested before VIP, and whatever is left counts as
    /// jewels. A quantity of 100 with a bonus of 20 becomes one item of 120.
    /// </summary>
    public static ItemGame Content(this ItemCore core) => core.m_type switch
    {
        GItemGroup.Avatar => LDefine.CreateGameItem(core.m_gameItem, 1, core.m_Desc)!,
        GItemGroup.Gold => GGameItem.Gold.Item(core.m_quantity + core.m_bonusQuantity),
        _ when core.IsVip() => GGameItem.Vip.Item(RewardTables.Current.VipDays),
        _ => GGameItem.Jewel.Item(core.m_quantity + core.m_bonusQuantity),
    };

    public static string Benefit(this ItemCore core) => core.IsVip()
        ? Words.Of("STORE/Vip{0}{1}", RewardTables.Current.VipBonusGold, RewardTables.Current.VipDailyGold)
        : core.Content().Purpose();

    /// <summary>
    /// Gold pictures count down from MAX, so the entry just below MAX shows gold_1.
    /// </summary>
    public static string Art(this ItemCore core) => core.Content().Kind switch
    {
        GGameItem.Gold => $"shared/store/gold_{GStoreGold.MAX - core.m_storeGold}",
        GGameItem.Jewel => $"shared/store/jewels_{(int)core.m_inApp + 1}",
        var kind => LobbyManager.inventorySprite(kind),
    };

    /// <summary>The button that bears its price.</summary>
    public static TextButton PriceButton(this ItemCore core, Action clicked) => core.m_priceType == PriceType.Cash
        ? new(core.m_priceString, ButtonColour.Green, clicked)
        : new($"{core.m_price:N0}", ButtonColour.Gold, clicked) { Icon = core.m_priceType == PriceType.Gold ? "kit/coin" : "kit/jewel" };
}
