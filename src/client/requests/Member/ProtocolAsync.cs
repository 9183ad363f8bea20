namespace Tovrel.Requests;

/// <summary>Adds a bet to the experience and uploads the balances.</summary>
public sealed class ProtocolAsync : ProtocolBase
{
    public void Init(int totalBet)
    {
        var member = SharedManager.Instance?.member ?? KData.Member;
        member.Exp += totalBet;
        Begin("/pr/point_up");
        Add("ukey", member.UKey);
        Add("user_no", member.UserNo);
        Add("gold", member.Gold);
        Add("exp", member.Exp);
    }

    protected override ReplyKeys Keys => [];
}
