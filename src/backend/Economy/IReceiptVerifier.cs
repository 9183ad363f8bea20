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
    /// <summary>Whether this server sells anything for money.</summary>
    bool IsOpen { get; }

    /// <returns>The money paid, in the currency's smallest unit; null when the receipt is not genuine.</returns>
    long? Verify(PurchaseReceipt receipt);
}

/// <summary>Anyone can write the stand-in store's receipts, so they count only on one's own computer or in test mode.</summary>
internal sealed class StandInReceipts(BackendOptions options) : IReceiptVerifier
{
    public bool IsOpen => options.IsEmbedded || options.TestMode;

    public long? Verify(PurchaseReceipt receipt) =>
        receipt is { Receipt: "stand-in", PackageName: "tovrel.slots", PurchaseState: "0" } ? 0 : null;
}
