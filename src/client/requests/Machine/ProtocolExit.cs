namespace Tovrel.Requests;

/// <summary>Sent when the application quits or returns to the intro.</summary>
public sealed class ProtocolExit : ProtocolBase
{
    public void Init() => BeginSession("/run/exit");
}
