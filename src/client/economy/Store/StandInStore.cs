/*
 * Runs a purchase without payment: it opens a PurchaseSheet in the lobby's window layer, waits for
 * the answer and, on acceptance, passes a receipt it fills in itself to the callback. On a cancel
 * the coroutine ends without calling back, and that is how the caller tells the two apart.
 */
using System.Security.Cryptography;
using Tovrel.Lobby;

namespace Tovrel.Economy;

/// <summary>Takes no money, and says so. Only the embedded backend and one in test mode accept its receipts.</summary>
public sealed class StandInStore : IPurchaseStore
{
    public string PriceOf(ItemCore product) => Words.Of("STORE/NoCharge");

    public IEnumerator Purchase(ItemCore product, Action<ReceiptData> paid)
    {
        var sheet = LobbyManager.Instance!.windowLayer.Add(new PurchaseSheet(product, "STORE/StandInTitle", "STORE/StandIn"));
        yield return sheet.Ask();
        if (!sheet.IsAccepted)
            yield break;

        // The order id and token are drawn afresh, so buying one product twice gives two different
        // receipts.
        paid(new ReceiptData
        {
            orderid = $"stand-in.{RandomNumberGenerator.GetHexString(24, lowercase: true)}",
            packageName = "tovrel.slots",
            productId = product.m_inApp.ToString(),
            purchaseToken = RandomNumberGenerator.GetHexString(32, lowercase: true),
            purchaseState = "0",
            purchaseTime = $"{(long)KData.GetTimeStamp(milliseconds: true)}",
            receipt = "stand-in",
        });
    }
}
