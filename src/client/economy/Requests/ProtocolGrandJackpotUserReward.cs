using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>Claims the gold for the gems that the player held when a season ended.</summary>
public sealed class ProtocolGrandJackpotUserReward : ProtocolBase
{
    public void Init(float dt, int list_index)
    {
        BeginSession("/run/get_grandjackpot_user_reward");
        Add("list_index", list_index);
        delayConnect = dt;
    }

    /// <summary>The sender's read of a reply: the gold claimed, without which the reply is unreadable.</summary>
    public static int Read(Reply reply) => reply["un_gold"].Int;

    protected override ReplyKeys Keys => [SessionKey, Gold, Season];
}
