namespace Tovrel.Requests;

/// <summary>Sets the VIP countdown right after a pause.</summary>
public sealed class ProtocolServerTime : ProtocolBase
{
    public void Init() => BeginSession("/run/svr_time");

    protected override void SetUpdateData(ReplyStep step) =>
        step.Int("svr_time", seconds => KData.Member.SetLoginDate(KData.ConvertFromUnixTimestamp(seconds)));
}
