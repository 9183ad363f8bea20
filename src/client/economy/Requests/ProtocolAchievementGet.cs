using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The definitions of the achievements.</summary>
public sealed class ProtocolAchievementGet : ProtocolBase
{
    public void Init() => BeginSession("/run/get_achievement_db");

    /// <summary>The sender's read of a reply: the definitions, which are the reply itself.</summary>
    public static AchievementData Read(Reply reply) => AchievementData.Read(reply);
}
