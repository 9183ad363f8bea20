using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>Claims a group's current achievement. Groups count from 1.</summary>
public sealed class ProtocolAchievementUserReward : ProtocolBase
{
    public void Init(int group_id)
    {
        BeginSession("/run/get_achievement_user_reward");
        Add("group_id", group_id);
    }

    /// <summary>The sender's read of a reply: the prize and the progress after it, without either of which it is unreadable.</summary>
    public static (ItemGame Prize, IReadOnlyList<AchievementProgress> Progress) Read(Reply reply) =>
        (reply["prize"].Prize(), AchievementProgress.ReadAll(reply["achievement_lst"]));

    protected override ReplyKeys Keys => [SessionKey, Season, Gold, Items, Jewels, SeasonWinner, Gems];
}
