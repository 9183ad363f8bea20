using Tovrel.Economy;

namespace Tovrel.Server;

/// <summary>Sent when the player leaves a machine; the reply holds the balances after any open series was played out.</summary>
public sealed class ProtocolRoomOut : ProtocolBase
{
    public void Init() => BeginSession("/run/room_out");

    protected override void SetUpdateData(ReplyStep step)
    {
        var (gold, exp) = (step.Reply["gold"].Long, step.Reply["exp"].Long);
        step.Do(() => (KData.Member.Gold, KData.Member.Exp) = (gold, exp));
        step.Int("jewel", jewels => KData.Member.Jewel = jewels);
        step.SessionKey();
        step.GrantedGold();
        step.Gift();
        step.Season();
    }
}
