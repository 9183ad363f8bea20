using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Uploads a group's progress and the last completion that the player was told of. Groups count from 1.</summary>
public sealed class ProtocolAchievementUserSet : ProtocolBase
{
    public void Init(int group_id, int noti_completed_id, long cur_value)
    {
        BeginSession("/run/set_achievement_user");
        Add("group_id", group_id);
        Add("noti_completed_id", noti_completed_id);
        Add("cur_value", cur_value);
    }
}
