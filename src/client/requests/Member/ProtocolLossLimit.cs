namespace Tovrel.Requests;

public sealed class ProtocolLossLimit : ProtocolBase
{
    public void Init(int limitGold)
    {
        BeginSession("/run/setGoldMinus");
        Add("goldMax", limitGold);
    }

    protected override void SetUpdateData(ReplyStep step)
    {
        step.SessionKey();
        step.Int("goldMinus", limit => KData.Member.LossLimit = limit);
    }
}
