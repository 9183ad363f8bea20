/*
 * Sends nothing beyond the session; the reply's data comes in through Keys alone, as the class has
 * no Read.
 */
using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>The player's gems and the season's point.</summary>
public sealed class ProtocolGrandJackpotUserGet : ProtocolBase
{
    public void Init(float dt)
    {
        BeginSession("/run/get_grandjackpot_user");
        delayConnect = dt;
    }

    protected override ReplyKeys Keys => [SessionKey, Season, Gems];
}
