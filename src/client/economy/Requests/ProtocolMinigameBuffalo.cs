using Tovrel.Requests;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Economy;

/// <summary>One pick of the three-pick game. A day's picks count from 1.</summary>
public sealed class ProtocolMinigameBuffalo : ProtocolBase
{
    public ItemGame Prize { get; private set; } = null!;

    public void Init(int gCount)
    {
        BeginSession("/run/minigame_buffalo_pick");
        Add("g_count", gCount);
        delayConnect = 0.5f;
    }

    protected override ReplyKeys Keys => [SessionKey, Season, Gold, Jewels, Gems, SeasonWinner, Items, Tables];

    protected override void SetUpdateData(ReplyStep step) => step.Need("prize", EconomyKeys.Prize, prize => Prize = prize);
}
