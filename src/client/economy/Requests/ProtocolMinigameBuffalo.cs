using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>One pick of the three-pick game. A day's picks count from 1.</summary>
public sealed class ProtocolMinigameBuffalo : ProtocolBase
{
    public void Init(int gCount)
    {
        BeginSession("/run/minigame_buffalo_pick");
        Add("g_count", gCount);
        delayConnect = 0.5f;
    }

    /// <summary>The sender's read of a reply: the pick's prize, without which the reply is unreadable.</summary>
    public static ItemGame Read(Reply reply) => reply["prize"].Prize();

    protected override ReplyKeys Keys => [SessionKey, Season, Gold, Jewels, Gems, SeasonWinner, Items, Tables];
}
