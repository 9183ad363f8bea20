namespace Tovrel.Requests;

/// <summary>Makes the game account of a signed-in user, and logs in to it.</summary>
public sealed class ProtocolCloudJoin() : ProtocolLogin("/run/join")
{
    protected override void SetUpdateData(ReplyStep step)
    {
        step.Do(() => KData.Member.NickName = KData.Member.UserID ?? "");
        base.SetUpdateData(step);
    }
}
