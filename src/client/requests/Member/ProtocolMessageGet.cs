/*
 * Claims one gift by its number; balances and inventory change only by what the reply carries.
 */
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Requests;

/// <summary>Takes one gift out of the inbox.</summary>
public sealed class ProtocolMessageGet : ProtocolBase
{
    public void Init(int no)
    {
        BeginSession("/run/msg_get");
        Add("db_no", no);
        // The reply is not looked at for at least this long.
        delayConnect = 1;
    }

    protected override ReplyKeys Keys => [SessionKey, Gold, Jewels, Items];
}
