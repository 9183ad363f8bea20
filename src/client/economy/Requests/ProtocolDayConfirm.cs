using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Stamps the attendance card.</summary>
public sealed class ProtocolDayConfirm : ProtocolBase
{
    public void Init(string cl_date)
    {
        BeginSession("/run/day_confirm");
        Add("cl_date", cl_date);
    }

    /// <summary>The sender's read of a reply: the day's prize, or null when the day had its stamp already.</summary>
    public static ItemGame? Read(Reply reply) => reply.Find("prize")?.Prize();

    protected override ReplyKeys Keys => MemberKeys.Reward;
}
