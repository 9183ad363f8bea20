using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Stamps the attendance card.</summary>
public sealed class ProtocolDayConfirm : ProtocolBase
{
    /// <summary>Null when the day had its stamp already.</summary>
    public ItemGame? Prize { get; private set; }

    public void Init(string cl_date)
    {
        BeginSession("/run/day_confirm");
        Add("cl_date", cl_date);
    }

    protected override void SetUpdateData(ReplyStep step)
    {
        step.SessionKey();
        step.Season();
        step.Gold();
        step.Jewels();
        step.SeasonWinner();
        step.Gems();
        step.Items();
        step.Tables();
        var prize = step.Reply.Find("prize")?.Prize();
        step.Do(() => Prize = prize);
    }
}
