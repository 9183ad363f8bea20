using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Requests;

/// <summary>Fetches a machine's rule. Preparing it chooses the machine's game server.</summary>
public sealed class ProtocolRule : ProtocolBase
{
    public void Init(PROJECT projectID)
    {
        BeginSession("/run/get_rule");
        Add("game_type", projectID.GameType());
        Add("game_num", projectID.GameNumber());
        Add("ver", "0");
        ChangeServerIP(projectID);
    }

    /// <summary>The balance, and what it holds of free spins or a bonus that the game server has just played out.</summary>
    protected override ReplyKeys Keys => [SessionKey, Gold, GrantedGold];
}
