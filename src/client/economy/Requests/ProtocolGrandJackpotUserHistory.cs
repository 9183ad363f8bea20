using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>The finished seasons, newest first.</summary>
public sealed class ProtocolGrandJackpotUserHistory : ProtocolBase
{
    public void Init(float dt)
    {
        BeginSession("/run/get_grandjackpot_user_History");
        delayConnect = dt;
    }

    /// <summary>The sender's read of a reply: the finished seasons, without which the reply is unreadable.</summary>
    public static IReadOnlyList<PastSeason> Read(Reply reply) => [.. reply["history"].Items.Select(PastSeason.Read)];

    protected override ReplyKeys Keys => [SessionKey, Season, Gems];
}
