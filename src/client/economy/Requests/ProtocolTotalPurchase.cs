using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>How much money the player has spent.</summary>
public sealed class ProtocolTotalPurchase : ProtocolBase
{
    public void Init() => BeginSession("/run/sale_google_sum");

    /// <summary>The sender's read of a reply: the total spent, 0 without one.</summary>
    public static long Read(Reply reply) => reply.Find("money")?.Long ?? 0;
}
