namespace Tovrel.Requests;

public sealed class ProtocolRankList : ProtocolBase
{
    /// <summary>Rows count from 0, and both ends are included.</summary>
    public void Init(int rankType, int start, int end, float delay)
    {
        BeginSession("/run/rank_exp");
        Add("rank_type", rankType);
        Add("start", start);
        Add("end", end);
        delayConnect = delay;
    }
}
