using Tovrel.Economy;

namespace Tovrel.Requests;

/// <summary>Sent when the player leaves a machine; the reply holds the balances after any open series was played out.</summary>
public sealed class ProtocolRoomOut : ProtocolBase
{
    public void Init() => BeginSession("/run/room_out");

    protected override void SetUpdateData(ReplyStep step)
    {
        step.Require("gold", "exp");
        step.Gold();
        step.Long("exp", exp => KData.Member.Exp = exp);
        step.Jewels();
        step.SessionKey();
        step.GrantedGold();
        step.Gift();
        step.Season();
    }
}
