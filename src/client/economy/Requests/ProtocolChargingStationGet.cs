using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The offerwall credits that wait for the player. The server answers for all services at once.</summary>
public sealed class ProtocolChargingStationGet : ProtocolBase
{
    public IReadOnlyList<(string Code, int Jewels)> Credits { get; private set; } = [];

    public void Init(ChargingStation station, float delay)
    {
        BeginSession("/run/tapjoy_get");
        delayConnect = delay;
    }

    protected override void SetUpdateData(ReplyStep step) =>
        step.Take("lst", list => list.Items.Select(row => (row["adv_code"].Text, row["jewel"].Int)).ToList(), rows => Credits = rows);
}
