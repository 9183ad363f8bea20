using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>The finished seasons, newest first.</summary>
public sealed class ProtocolGrandJackpotUserHistory : ProtocolBase
{
    public IReadOnlyList<PastSeason> Seasons { get; private set; } = [];

    public void Init(float dt)
    {
        BeginSession("/run/get_grandjackpot_user_History");
        delayConnect = dt;
    }

    protected override ReplyKeys Keys => [SessionKey, Season, Gems];

    protected override void SetUpdateData(ReplyStep step) =>
        step.Need("history", list => list.Items.Select(PastSeason.Read).ToList(), seasons => Seasons = seasons);
}
