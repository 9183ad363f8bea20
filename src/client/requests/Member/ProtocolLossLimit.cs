/*
 * Sends a gold limit and stores the one that the reply returns under "goldMinus".
 */
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Requests;

public sealed class ProtocolLossLimit : ProtocolBase
{
    public void Init(int limitGold)
    {
        BeginSession("/run/setGoldMinus");
        Add("goldMax", limitGold);
    }

    protected override ReplyKeys Keys => [SessionKey, LossLimit];
}
