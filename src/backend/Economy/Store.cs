/*
 * Sells the catalogue's products for jewels or against a purchase receipt, and totals what a
 * player has paid. Both ways of buying find the product by the form's sale_num and refuse by
 * throwing before anything is given; then call.Give hands the product over and the wallet is the
 * reply. The Receipts table records paid orders, and TotalPaid adds them up.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Rules;

namespace Tovrel.Backend.Economy;

internal static class Store
{
    public static JsonObject BuyForJewels(GameCall call)
    {
        // A product without a jewel price does not match and is refused like an unknown one.
        if (Find(call) is not { Jewels: { } price } product)
            throw NoProduct();
        if (product.Content.IsAvatar && call.Player.FindItem(product.Content.Kind) is not null)
            throw new Refusal(LCode.ThisProductHasAlreadyBeenPurchased, "The player already owns this avatar.");
        if (call.Player.Jewels < price)
            throw new Refusal(LCode.NotEnoughJewels, "The player has too few jewels.");

        call.Player.AddJewels(-price);
        call.State.Season.JewelsUsed += price;
        call.Give(product.Content);
        return Wallet.Of(call);
    }

    /// <summary>Nothing in the catalogue is priced in gold.</summary>
    public static JsonObject BuyForGold(GameCall call) => throw NoProduct();

    public static JsonObject BuyWithReceipt(GameCall call)
    {
        // A closed store is no fault of the player's, whose game would quit over a bad receipt.
        if (!call.World.Receipts.IsOpen || Find(call) is not { Code: not null } product)
            throw NoProduct();
        // The receipt is parsed first because the key and the later checks need its fields. Verify
        // refuses only with null; a paid amount of 0 passes and is recorded.
        if (PurchaseReceipt.Parse(call.Form.Text("RawReceipt")) is not { } receipt
            || !Secrets.Same(call.Form.Text("google_key"), KeyOf(call, product, receipt))
            || receipt.ProductId != product.Code
            || call.World.Receipts.Verify(receipt) is not { } paid)
        {
            throw new Refusal(LCode.ReceiptError, "The receipt or its key is not valid.");
        }

        // An insert that meets an existing row is ignored and counts 0, so a receipt is recorded
        // before the goods are given and cannot give them twice.
        var recorded = call.Sql.Execute($"""
            INSERT OR IGNORE INTO Receipts (OrderId, UserNo, Time, SaleNum, Paid)
            VALUES ({receipt.OrderId}, {call.Player.UserNo}, {call.UnixTime}, {product.SaleNum}, {paid})
            """);
        if (recorded == 0)
            throw new Refusal(LCode.ReceiptHasAlreadyBeenUsed, "This receipt was used before.");
        // Only VIP days bring the extra gold below, which un_gold reports to the client.
        if (call.Give(product.Content).Kind != ItemKind.VipDays)
            return Wallet.Of(call);

        var bonus = call.Give(new Prize(ItemKind.Gold, Tables.Shipped.Vip.BonusGold));
        return Wallet.Of(call).With("un_gold", bonus.Count);
    }

    public static JsonObject TotalPaid(GameCall call) =>
        new() { ["money"] = call.Sql.Number($"SELECT SUM(Paid) FROM Receipts WHERE UserNo = {call.Player.UserNo}") };

    private static Product? Find(GameCall call)
    {
        var saleNum = call.Form.Int("sale_num");
        return Array.Find(Tables.Shipped.Products, product => product.SaleNum == saleNum);
    }

    private static Refusal NoProduct() => new(LCode.NoProductNumber, "No such product is sold at this kind of price.");

    /// <summary>
    /// The client has to send the same digest, so the parts and their order must not change on one
    /// side alone.
    /// </summary>
    private static string KeyOf(GameCall call, Product product, PurchaseReceipt receipt) => "#" + Secrets.Digest(
        $"{call.Form.Ct}{call.Player.UserNo}{call.Form.Text("ukey")}{product.SaleNum}{receipt.OrderId}{call.World.Settings.DigestSuffix}");
}
