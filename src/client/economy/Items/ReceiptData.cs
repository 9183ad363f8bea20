using System.Text.Json;

namespace Tovrel.Economy;

/// <summary>The purchase store's receipt. The server reads these names, in this order.</summary>
public sealed class ReceiptData
{
    public string orderid { get; set; } = "";

    public string packageName { get; set; } = "";

    public string productId { get; set; } = "";

    public string purchaseToken { get; set; } = "";

    public string purchaseState { get; set; } = "";

    public string purchaseTime { get; set; } = "";

    public string receipt { get; set; } = "";

    public string ToJson() => JsonSerializer.Serialize(this);
}
