using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>The player's items, and what the day still offers.</summary>
public sealed class ProtocolItemList : ProtocolBase
{
    /// <summary>Set once anything has granted items; from then on the inventory reloads whenever it opens.</summary>
    public static bool IsActiveProtocol
    {
        get => App.State<Flag>().IsSet;
        set => App.State<Flag>().IsSet = value;
    }

    public void Init()
    {
        BeginSession("/run/item_get_list");
        delayConnect = 1;
    }

    protected override ReplyKeys Keys => [SessionKey, Items, Daily, Tables];

    private sealed class Flag
    {
        public bool IsSet { get; set; }
    }
}
