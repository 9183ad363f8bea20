using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The offerwall credits that wait for the player. The server answers for all services at once.</summary>
public sealed class ProtocolChargingStationGet : ProtocolBase
{
    public void Init(ChargingStation station, float delay)
    {
        BeginSession("/run/tapjoy_get");
        delayConnect = delay;
    }

    /// <summary>The sender's read of a reply: the credits that wait, by service, none without a list.</summary>
    public static IReadOnlyList<(string Code, int Jewels)> Read(Reply reply) =>
        reply.Find("lst")?.Items.Select(row => (row["adv_code"].Text, row["jewel"].Int)).ToList() ?? [];
}
