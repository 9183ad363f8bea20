using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>Collects the offerwall credits of all services.</summary>
public sealed class ProtocolChargingStationRecv : ProtocolBase
{
    public void Init(ChargingStation station) => BeginSession("/run/tapjoy_recv");

    protected override ReplyKeys Keys => [SessionKey, Jewels];
}
