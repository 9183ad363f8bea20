using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Today's mission, with the player's progress.</summary>
public sealed class ProtocolMissionGet : ProtocolBase
{
    public Mission? Mission { get; private set; }

    public void Init() => BeginSession("/run/get_mission_data");

    protected override void SetUpdateData(ReplyStep step) => step.Need("mission", Mission.Read, mission => Mission = mission);
}
