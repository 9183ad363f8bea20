/*
 * Sends the mission's number with the progress its caller passes, and lists in Keys what the reply
 * brings: gold, jewels, fame and season data.
 */
using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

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

    protected override ReplyKeys Keys => [SessionKey, Gold, Jewels, Fame, Season];
}
