/*
 * Names the machine by two fields, its game type and game number, both taken from projectID, in a
 * session request.
 */
namespace Tovrel.Requests;

/// <summary>Fetches a machine's jackpot pools.</summary>
public sealed class ProtocolJackpot : ProtocolBase
{
    public void Init(PROJECT projectID)
    {
        BeginSession("/run/jackpot");
        Add("game_type", projectID.GameType());
        Add("game_num", projectID.GameNumber());
    }
}
