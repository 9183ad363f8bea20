using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>Puts on an avatar or, for item 0, takes it off.</summary>
public sealed class ProtocolAvatar : ProtocolBase
{
    public void Init(int itemNum)
    {
        BeginSession("/run/set_avater");
        Add("db_num", itemNum);
        delayConnect = 1;
    }

    protected override ReplyKeys Keys => [SessionKey, Avatar];
}
