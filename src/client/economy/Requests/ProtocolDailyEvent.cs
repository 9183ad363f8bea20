using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>One spin of the daily roulette.</summary>
public sealed class ProtocolDailyEvent : ProtocolBase
{
    /// <summary>Where the wheel stops, from 0.</summary>
    public int Segment { get; private set; }

    public ItemGame Prize { get; private set; } = null!;

    /// <param name="runType">1 for the day's free spin, 2 for a ticket.</param>
    /// <param name="no">A segment to force, which only a server in test mode honours; else empty.</param>
    public void Init(int runType, string no)
    {
        BeginSession("/run/daily_rulette");
        Add("run_type", runType);
        Add("rulette_no", no);
    }

    protected override void SetUpdateData(ReplyStep step)
    {
        step.Require("itemlst", "user_gold", "daily_r");
        step.SessionKey();
        step.Season();
        step.Jewels();
        step.Gems();
        step.Items();
        step.UserGold();
        step.Daily();
        step.Tables();
        step.Need("rulette_no", segment => segment.IntUpTo(RewardTables.Current.Roulette.Count - 1), segment => Segment = segment);
        step.Need("prize", EconomyKeys.Prize, prize => Prize = prize);
    }
}
