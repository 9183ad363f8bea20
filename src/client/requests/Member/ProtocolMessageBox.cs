namespace Tovrel.Requests;

/// <summary>Lists the gifts in the inbox.</summary>
public sealed class ProtocolMessageBox : ProtocolBase
{
    public void Init() => BeginSession("/run/msg_lst");
}
