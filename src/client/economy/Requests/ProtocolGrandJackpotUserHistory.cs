using Tovrel.Requests;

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

    protected override void SetUpdateData(ReplyStep step)
    {
        step.SessionKey();
        step.Season();
        step.Gems();
        step.Need("history", list => list.Items.Select(PastSeason.Read).ToList(), seasons => Seasons = seasons);
    }
}
