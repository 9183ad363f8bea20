using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Requests;

/// <summary>The prize wheel that has a request of its own instead of a spin mode.</summary>
public sealed class ProtocolRoulette : ProtocolBase
{
    /// <param name="tmpIndex">A forced wedge, or −1.</param>
    public void Init(int tmpIndex)
    {
        BeginSession("/run/r01r");
        if (tmpIndex != -1)
            Add("rulette_no", tmpIndex);
    }

    protected override ReplyKeys Keys => [MachineGold, SessionKey];
}
