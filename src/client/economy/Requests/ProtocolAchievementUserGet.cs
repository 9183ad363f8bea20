using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The player's progress in the groups of a category: 0 all, 1 lifelong, 2 the season's.</summary>
public sealed class ProtocolAchievementUserGet : ProtocolBase
{
    public void Init(float dt, int category)
    {
        BeginSession("/run/get_achievement_user");
        Add("category", category);
        delayConnect = dt;
    }

    /// <summary>The sender's read of a reply: the progress, without which the reply is unreadable.</summary>
    public static IReadOnlyList<AchievementProgress> Read(Reply reply) => AchievementProgress.ReadAll(reply["achievement_lst"]);
}
