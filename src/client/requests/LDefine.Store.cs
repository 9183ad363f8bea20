/*
 * Holds the shop's three catalogues: avatars and gold packs priced in jewels, and products priced
 * in cash. The public properties hand out the arrays of the Catalogues object in App.State, not
 * copies, so a price written into an item is seen by every reader of that state. No store number
 * is used twice across the three lists, and the numbers do not follow the row order.
 */
using Tovrel.Economy;

namespace Tovrel.Requests;

public static partial class LDefine
{
    /// <summary>The avatars, in the order of <see cref="GStoreGame"/>.</summary>
    public static ItemCore[] StoreGame => App.State<Catalogues>().Avatars;

    /// <summary>The gold packs, in the order of <see cref="GStoreGold"/>.</summary>
    public static ItemCore[] StoreGold => App.State<Catalogues>().GoldPacks;

    /// <summary>The products of the purchase store, which fills in their prices, in the order of <see cref="GInApp"/>.</summary>
    public static ItemCore[] StoreInApp => App.State<Catalogues>().Products;

    private sealed class Catalogues
    {
        /// <summary>
        /// An initializer builds the array once per Catalogues object; an expression body would
        /// make new items on each read and lose what was written to the earlier ones.
        /// </summary>
        public ItemCore[] Avatars { get; } =
        [
            new(13, GStoreGame.Zevrin, GGameItem.Zevrin, GItemGroup.Avatar, "ITEMS/Zevrin", 1, 0, 40, PriceType.Jewel, "BuffExp"),
            new(14, GStoreGame.Lisko, GGameItem.Lisko, GItemGroup.Avatar, "ITEMS/Lisko", 1, 0, 50, PriceType.Jewel, "BuffGold"),
        ];

        /// <summary>
        /// Each pack gives 200 gold per jewel, for example 5000 / 25.
        /// </summary>
        public ItemCore[] GoldPacks { get; } =
        [
            GoldPack(7, GStoreGold.Gold_1, gold: 200_000, jewels: 1000),
            GoldPack(8, GStoreGold.Gold_2, gold: 100_000, jewels: 500),
            GoldPack(9, GStoreGold.Gold_3, gold: 50_000, jewels: 250),
            GoldPack(10, GStoreGold.Gold_4, gold: 20_000, jewels: 100),
            GoldPack(11, GStoreGold.Gold_5, gold: 10_000, jewels: 50),
            GoldPack(12, GStoreGold.Gold_6, gold: 5000, jewels: 25),
        ];

        /// <summary>
        /// The bonus rises with the jewel packs: 0, 10, 15 and 20 percent of the quantity, as in 75
        /// for 500.
        /// </summary>
        public ItemCore[] Products { get; } =
        [
            Product(4, GInApp.kpv_qrd_jewel1, "ITEMS/Jewel", quantity: 100, bonus: 0),
            Product(3, GInApp.kpv_qrd_jewel2, "ITEMS/Jewel", quantity: 200, bonus: 20),
            Product(2, GInApp.kpv_qrd_jewel3, "ITEMS/Jewel", quantity: 500, bonus: 75),
            Product(1, GInApp.kpv_qrd_jewel4, "ITEMS/Jewel", quantity: 1000, bonus: 200),
            Product(6, GInApp.kpv_qrd_vip30days, "ITEMS/Vip30Days", quantity: 1, bonus: 0),
        ];

        private static ItemCore GoldPack(int storeNo, GStoreGold pack, int gold, int jewels) =>
            new(storeNo, pack, GItemGroup.Gold, "ITEMS/Gold", gold, 0, jewels, PriceType.Jewel, "");

        /// <summary>
        /// The 0 after the bonus is the price, where GoldPack passes its jewels; it stays 0 until
        /// the store fills it in.
        /// </summary>
        private static ItemCore Product(int storeNo, GInApp product, string name, int quantity, int bonus) =>
            new(storeNo, product, GItemGroup.InApp, name, quantity, bonus, 0, PriceType.Cash, "", "");
    }
}
