using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>The bonus chance's box or, after an ad, its gold once more.</summary>
public sealed class ProtocolBonusChance : ProtocolBase
{
    public int Gold { get; private set; }

    public void Init(bool ads)
    {
        BeginSession(ads ? "/run/aGameMob" : "/run/aGame");
        Add("box_no", 1);
    }

    protected override ReplyKeys Keys => [SessionKey, UserGold];

    protected override void SetUpdateData(ReplyStep step) => step.Need("un_gold", gold => gold.Int, gold => Gold = gold);
}
