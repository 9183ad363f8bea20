using System.Text.Json;

namespace Tovrel.Backend.Economy;

/// <summary>The purchase store's record of a purchase, as the client passes it on.</summary>
internal sealed record PurchaseReceipt(string OrderId, string? PackageName, string? ProductId, string? PurchaseState, string? Receipt)
{
    public static PurchaseReceipt? Parse(string json)
    {
        try
        {
            var receipt = JsonSerializer.Deserialize<PurchaseReceipt>(json, JsonSerializerOptions.Web);
            return receipt is { OrderId.Length: > 0 and <= 200 } ? receipt : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

internal interface IReceiptVerifier
{
    /// <returns>The money paid, in the currency's smallest unit; null when the receipt is not genuine.</returns>
    long? Verify(PurchaseReceipt receipt);
}

/// <summary>
/// The stand-in store takes no money and anyone can write its receipts, so they count only on one's own computer or in test
/// mode.
/// </summary>
internal sealed class StandInReceipts(BackendOptions options) : IReceiptVerifier
{
    public long? Verify(PurchaseReceipt receipt) =>
        (options.IsEmbedded || options.TestMode) && receipt is { Receipt: "stand-in", PackageName: "tovrel.slots", PurchaseState: "0" }
            ? 0
            : null;
}
