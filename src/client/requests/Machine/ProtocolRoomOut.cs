using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Requests;

/// <summary>Sent when the player leaves a machine; the reply holds the balances after any open series was played out.</summary>
public sealed class ProtocolRoomOut : ProtocolBase
{
    public void Init() => BeginSession("/run/room_out");

    protected override ReplyKeys Keys => [Required("gold", "exp"), Gold, Exp, Jewels, SessionKey, GrantedGold, Gift, Season];
}
