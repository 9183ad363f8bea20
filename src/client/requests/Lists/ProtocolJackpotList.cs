/*
 * Requests the jackpot user list that listType selects, with dt as the connect delay.
 */
namespace Tovrel.Requests;

public sealed class ProtocolJackpotList : ProtocolBase
{
    public void Init(float dt, int listType)
    {
        BeginSession("/run/jackpot_user_lst");
        Add("listType", listType);
        delayConnect = dt;
    }
}
