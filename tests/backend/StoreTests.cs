using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class StoreTests : BackendTest
{
    private static readonly string Suffix = new ConfigurationBuilder().AddJsonFile("settings.json").Build()["Purchase:DigestSuffix"]!;

    /// <summary>The fields of a purchase, keyed for the client's next request.</summary>
    private static string Purchase(
        Client client, int saleNum, string productId, string orderid, string receipt = "stand-in", string? suffix = null)
    {
        var raw = JsonSerializer.Serialize(
            new { orderid, packageName = "tovrel.slots", productId, purchaseState = "0", receipt });
        var key =
            SHA256.HashData(Encoding.ASCII.GetBytes($"{client.Ct + 1}{client.UserNo}{client.Key}{saleNum}{orderid}{suffix ?? Suffix}"));
        return $"RawReceipt={Uri.EscapeDataString(raw)}&google_key=%23{Convert.ToHexStringLower(key)}&sale_num={saleNum}";
    }

    [Fact]
    public async Task Jewels_buy_gold_and_each_avatar_once_and_only_its_owner_wears_it()
    {
        var (ann, bob) = (await Join(), await Join());
        Office.SetJewels(ann.UserNo, 100);
        var reply = await ann.Ok("sale_jwewl", "sale_num=12");
        Assert.Equal((StartGold + 5000, 75, 25), (reply.Long("gold"), reply.Long("jewel"), reply.Long("season_jewel_used")));

        var bought = await ann.Ok("sale_jwewl", "sale_num=14");
        var avatar = $"db_num={bought.Long("itemlst.0.num")}";
        long spent = Office.Ledger(ann.UserNo).Where(row => row.Request == "sale_jwewl").Sum(row => row.Jewels);
        Assert.Equal(bought.Long("jewel") - 100, spent);
        await Refused(LCode.ThisProductHasAlreadyBeenPurchased, ann, "sale_jwewl", "sale_num=14");
        await Refused(LCode.NotEnoughJewels, ann, "sale_jwewl", "sale_num=13");
        await Refused(LCode.NoProductNumber, ann, "sale_jwewl", "sale_num=1");
        await Refused(LCode.NoProductNumber, ann, "sale_gold", "sale_num=12");
        await Refused(LCode.CannotBeDeletedItem, ann, "use_item", avatar);
        await Refused(LCode.NotBuffTypeItem, bob, "set_avater", avatar);

        await ann.Ok("set_avater", avatar);
        Assert.Equal(6, (await ann.Enter()).Long("user.avater"));
        Assert.Equal(0, (await ann.Ok("set_avater", "db_num=0")).Long("avater"));
    }

    [Fact]
    public async Task A_receipt_counts_once_for_its_own_product_and_with_the_right_key()
    {
        const string jewels = "kpv_qrd_jewel2";
        var (ann, bob) = (await Join(), await Join());
        await Refused(LCode.ReceiptError, ann, "sale_google", Purchase(ann, 3, jewels, "a", suffix: "wrong"));
        await Refused(LCode.ReceiptError, ann, "sale_google", Purchase(ann, 1, jewels, "a"));
        await Refused(LCode.ReceiptError, ann, "sale_google", Purchase(ann, 3, jewels, "a", receipt: "forged"));
        await Refused(LCode.ReceiptError, ann, "sale_google", "RawReceipt=[&google_key=&sale_num=3");
        await Refused(LCode.NoProductNumber, ann, "sale_google", Purchase(ann, 7, jewels, "a"));

        Assert.Equal(50 + 220, (await ann.Ok("sale_google", Purchase(ann, 3, jewels, "a"))).Long("jewel"));
        await Refused(LCode.ReceiptHasAlreadyBeenUsed, bob, "sale_google", Purchase(bob, 3, jewels, "a"));

        await ann.Ok("sale_google", Purchase(ann, 6, "kpv_qrd_vip30days", "b"));
        var vip = await ann.Ok("sale_google", Purchase(ann, 6, "kpv_qrd_vip30days", "c"));
        Assert.Equal((60 * 86_400, StartGold + (2 * vip.Long("un_gold"))), (vip.Long("vip_time") - vip.Long("svr_time"), vip.Long("gold")));
        Assert.Equal(0, (await ann.Ok("sale_google_sum")).Long("money"));
    }

    [Theory]
    [InlineData(null, false, 0)]
    [InlineData("http://127.0.0.1:0", true, 0)]
    [InlineData("http://127.0.0.1:0", false, 70)]
    public async Task Stand_in_receipts_count_only_when_embedded_or_in_test_mode(string? urls, bool testMode, int code)
    {
        await Restart(Options with { Urls = urls, TestMode = testMode });
        var client = await Join();
        Assert.Equal(code, (await client.Send("sale_google", Purchase(client, 4, "kpv_qrd_jewel1", "a"))).Long("rt"));
    }
}
