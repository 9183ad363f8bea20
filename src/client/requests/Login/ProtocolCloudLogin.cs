using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Requests;

/// <summary>Logs in to the game account of a signed-in user.</summary>
public sealed class ProtocolCloudLogin() : ProtocolLogin("/run/loginid_multi")
{
    protected override void SetUpdateData(ReplyStep step)
    {
        base.SetUpdateData(step);
        Fame(step.Inside("user")!);
        step.Do(() => KData.Member.SeasonWinner = 0);
    }
}
