using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>The bonus chance's box or, after an ad, its gold once more.</summary>
public sealed class ProtocolBonusChance : ProtocolBase
{
    public void Init(bool ads)
    {
        BeginSession(ads ? "/run/aGameMob" : "/run/aGame");
        Add("box_no", 1);
    }

    /// <summary>The sender's read of a reply: the gold won, without which the reply is unreadable.</summary>
    public static int Read(Reply reply) => reply["un_gold"].Int;

    protected override ReplyKeys Keys => [SessionKey, UserGold];
}
