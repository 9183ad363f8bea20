using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Claims a completed mission.</summary>
public sealed class ProtocolGetMissionReward : ProtocolBase
{
    public void Init(int missionNo, long progressValue)
    {
        BeginSession("/run/get_mission_reward");
        Add("mission_no", missionNo);
        Add("progress_value", progressValue);
    }

    protected override void SetUpdateData(ReplyStep step)
    {
        step.SessionKey();
        step.Gold();
        step.Jewels();
        step.Int("fame", fame => KData.Member.Fame = fame);
        step.Season();
    }
}
