using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Today's mission, with the player's progress.</summary>
public sealed class ProtocolMissionGet : ProtocolBase
{
    public void Init() => BeginSession("/run/get_mission_data");

    /// <summary>The sender's read of a reply: the mission, without which the reply is unreadable.</summary>
    public static Mission Read(Reply reply) => Mission.Read(reply["mission"]);
}
