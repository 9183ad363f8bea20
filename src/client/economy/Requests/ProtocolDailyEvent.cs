using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>One spin of the daily roulette.</summary>
public sealed class ProtocolDailyEvent : ProtocolBase
{
    /// <param name="runType">1 for the day's free spin, 2 for a ticket.</param>
    /// <param name="no">A segment to force, which only a server in test mode honours; else empty.</param>
    public void Init(int runType, string no)
    {
        BeginSession("/run/daily_rulette");
        Add("run_type", runType);
        Add("rulette_no", no);
    }

    /// <summary>The sender's read of a reply: where the wheel stops, from 0, and what it gives.</summary>
    public static (int Segment, ItemGame Prize) Read(Reply reply) =>
        (reply["rulette_no"].IntUpTo(RewardTables.Current.Roulette.Count - 1), reply["prize"].Prize());

    protected override ReplyKeys Keys =>
        [Required("itemlst", "user_gold", "daily_r"), SessionKey, Season, Jewels, Gems, Items, UserGold, Daily, Tables];
}
