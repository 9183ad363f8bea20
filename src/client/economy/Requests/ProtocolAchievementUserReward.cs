using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>Claims a group's current achievement. Groups count from 1.</summary>
public sealed class ProtocolAchievementUserReward : ProtocolBase
{
    public ItemGame Prize { get; private set; } = null!;

    public IReadOnlyList<AchievementProgress> Progress { get; private set; } = [];

    public void Init(int group_id)
    {
        BeginSession("/run/get_achievement_user_reward");
        Add("group_id", group_id);
    }

    protected override ReplyKeys Keys => [SessionKey, Season, Gold, Items, Jewels, SeasonWinner, Gems];

    protected override void SetUpdateData(ReplyStep step)
    {
        step.Need("prize", EconomyKeys.Prize, prize => Prize = prize);
        step.Need("achievement_lst", AchievementProgress.ReadAll, rows => Progress = rows);
    }
}
