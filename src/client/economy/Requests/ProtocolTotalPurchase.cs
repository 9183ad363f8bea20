using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>How much money the player has spent.</summary>
public sealed class ProtocolTotalPurchase : ProtocolBase
{
    public long Money { get; private set; }

    public void Init() => BeginSession("/run/sale_google_sum");

    protected override void SetUpdateData(ReplyStep step) => step.Long("money", money => Money = money);
}
