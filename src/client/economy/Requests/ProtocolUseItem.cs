/*
 * Sends the item's number as db_num and takes the reply's ticket in a step of its own.
 * SetUpdateData first converts count, bet and machine into one tuple, then writes all three to the
 * player record together.
 */
using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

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

    protected override ReplyKeys Keys => [SessionKey, Gold, Items];

    protected override void SetUpdateData(ReplyStep step)
    {
        step.Take(
            "ticket",
            ticket => (ticket["count"].Int, ticket["bet"].Int, KData.ToProjectEnum(ticket["gameType"].Text)),
            ticket => (KData.Member.FreespinTicket, KData.Member.FreespinTicket_bet, KData.Member.FreespinTicketMachine) = ticket);
    }
}
