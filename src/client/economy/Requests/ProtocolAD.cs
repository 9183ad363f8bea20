using Tovrel.Requests;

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

    protected override void SetUpdateData(ReplyStep step)
    {
        step.Require("itemlst", "user_gold", "daily_r");
        step.SessionKey();
        step.Gold();
        step.Jewels();
        step.Items();
        step.UserGold();
        step.Daily();
        step.Tables();
        step.Need("prizes", EconomyKeys.Prizes, prizes => Prizes = prizes);
    }
}
