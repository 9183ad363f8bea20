namespace Tovrel.Requests;

/// <summary>Lists the gifts in the inbox.</summary>
public sealed class ProtocolMessageBox : ProtocolBase
{
    public void Init() => BeginSession("/run/msg_lst");

    protected override void SetUpdateData(ReplyStep step) => step.SessionKey();
}
