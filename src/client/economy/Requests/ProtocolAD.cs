using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>The reward for the daily roulette's ad.</summary>
public sealed class ProtocolAD : ProtocolBase
{
    public IReadOnlyList<ItemGame> Prizes { get; private set; } = [];

    public void Init()
    {
        BeginSession("/run/advert");
        Add("adv_num", 1);
    }

    protected override ReplyKeys Keys =>
        [Required("itemlst", "user_gold", "daily_r"), SessionKey, Gold, Jewels, Items, UserGold, Daily, Tables];

    protected override void SetUpdateData(ReplyStep step) => step.Need("prizes", EconomyKeys.Prizes, prizes => Prizes = prizes);
}
