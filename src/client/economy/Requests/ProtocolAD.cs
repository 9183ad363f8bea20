using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>The reward for the daily roulette's ad.</summary>
public sealed class ProtocolAD : ProtocolBase
{
    public void Init()
    {
        BeginSession("/run/advert");
        Add("adv_num", 1);
    }

    /// <summary>The sender's read of a reply: what the ad gives, without which the reply is unreadable.</summary>
    public static IReadOnlyList<ItemGame> Read(Reply reply) => reply["prizes"].Prizes();

    protected override ReplyKeys Keys =>
        [Required("itemlst", "user_gold", "daily_r"), SessionKey, Gold, Jewels, Items, UserGold, Daily, Tables];
}
