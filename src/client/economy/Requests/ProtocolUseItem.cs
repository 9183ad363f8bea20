using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Cashes a gold item or uses a free-spin ticket.</summary>
public sealed class ProtocolUseItem : ProtocolBase
{
    public void Init(int itemNum)
    {
        BeginSession("/run/use_item");
        Add("db_num", itemNum);
        delayConnect = 1;
    }

    protected override void SetUpdateData(ReplyStep step)
    {
        step.SessionKey();
        step.Gold();
        step.Items();
        step.Take(
            "ticket",
            ticket => (ticket["count"].Int, ticket["bet"].Int, KData.ToProjectEnum(ticket["gameType"].Text)),
            ticket => (KData.Member.FreespinTicket, KData.Member.FreespinTicket_bet, KData.Member.FreespinTicketMachine) = ticket);
    }
}
