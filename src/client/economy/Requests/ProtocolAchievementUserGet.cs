using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The player's progress in the groups of a category: 0 all, 1 lifelong, 2 the season's.</summary>
public sealed class ProtocolAchievementUserGet : ProtocolBase
{
    public IReadOnlyList<AchievementProgress> Progress { get; private set; } = [];

    public void Init(float dt, int category)
    {
        BeginSession("/run/get_achievement_user");
        Add("category", category);
        delayConnect = dt;
    }

    protected override void SetUpdateData(ReplyStep step) =>
        step.Need("achievement_lst", AchievementProgress.ReadAll, rows => Progress = rows);
}
