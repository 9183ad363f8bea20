using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The definitions of the achievements.</summary>
public sealed class ProtocolAchievementGet : ProtocolBase
{
    public AchievementData Data { get; private set; } = AchievementData.None;

    public void Init() => BeginSession("/run/get_achievement_db");

    protected override void SetUpdateData(ReplyStep step)
    {
        var data = AchievementData.Read(step.Reply);
        step.Do(() => Data = data);
    }
}
