using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>Claims the gold for the gems that the player held when a season ended.</summary>
public sealed class ProtocolGrandJackpotUserReward : ProtocolBase
{
    public int Gold { get; private set; }

    public void Init(float dt, int list_index)
    {
        BeginSession("/run/get_grandjackpot_user_reward");
        Add("list_index", list_index);
        delayConnect = dt;
    }

    protected override ReplyKeys Keys => [SessionKey, MemberKeys.Gold, Season];

    protected override void SetUpdateData(ReplyStep step) => step.Need("un_gold", gold => gold.Int, gold => Gold = gold);
}
