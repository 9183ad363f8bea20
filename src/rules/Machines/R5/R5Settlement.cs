using System.Text.Json.Nodes;

namespace Tovrel.Rules.R5;

/// <summary>A special trigger adds free spins and a level; the levels end with the series.</summary>
internal sealed class R5Settlement(SettlementContext context, R5Rules rules) : TieredJackpotSettlement(context, rules)
{
    private protected override void SettleSpin()
    {
        base.SettleSpin();
        if (((R5MatchLogic)Logic).IsSpecialFreespin)
        {
            AwardFreeSpins(R5Rules.SpecialFreespinCount);
            State.Level = R5Rules.LevelAfterTrigger(State.Level);
        }

        if (State.FreeSpins == 0)
            State.Level = (int)MACHINE_LEVEL.LEVEL_1;
    }

    private protected override void WriteSpinReply(JsonObject reply)
    {
        base.WriteSpinReply(reply);
        reply["nextLevel"] = State.Level + 1;
    }
}
