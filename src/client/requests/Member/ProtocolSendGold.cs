/*
 * Posts the recipient and the amount as text; of the reply, only the session key is applied.
 */
namespace Tovrel.Requests;

/// <summary>Gives gold to another player.</summary>
public sealed class ProtocolSendGold : ProtocolBase
{
    public void Init(string id, string gold)
    {
        BeginSession("/run/gift_send_gold");
        Add("user_id", id);
        Add("gold", gold);
        delayConnect = 2;
    }
}
