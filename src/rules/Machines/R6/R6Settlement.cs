/*
 * Settles a stake over one to three boards. SettleSpin finds the first board evaluated, turns the
 * rest and leaves their stops and number for WriteSpinReply.
 */
using System.Text.Json.Nodes;

namespace Tovrel.Rules.R6;

/// <summary>One stake turns every active board; the buff goes on the sum of their wins.</summary>
internal sealed class R6Settlement(SettlementContext context) : MachineSettlement(context)
{
    private readonly int[][] _furtherStops = [new int[5], new int[5]];
    private int _turned;

    private protected override void SettleSpin()
    {
        var win = Result.GetCoin();
        var bonusSymbols = R6Rules.BonusSymbols(Logic);
        AwardFreeSpins(R6Rules.FreeSpins(Logic));
        // TurnBoard evaluates into the same Logic, so each board's win and symbols must be read
        // before the next turn.
        for (_turned = 1; _turned < Data.Rules.BoardCount(State.Level); _turned++)
        {
            TurnBoard(_turned, _furtherStops[_turned - 1]);
            win += Result.GetCoin();
            bonusSymbols = Math.Max(bonusSymbols, R6Rules.BonusSymbols(Logic));
        }

        CreditLines(Buffed(win));
        // Five symbols at the base level lead to level 1 with five bonus spins.
        if (State.Level == (int)SPECIAL_LEVEL.BASE && bonusSymbols > 0)
            Outcome.Start(Feature.BonusSpins);
        (State.Level, State.BonusSpins) = R6Rules.AfterTurn(State.Level, Math.Max(State.BonusSpins - 1, 0), bonusSymbols);
    }

    private protected override void WriteSpinReply(JsonObject reply)
    {
        // Take drops the stops of boards not turned; State.Level may already have moved on.
        reply["board"] = new JsonArray([.. _furtherStops.Prepend(Stops).Take(_turned).Select(BoardJson)]);
        reply["bonusSpin_ct"] = State.BonusSpins;
        reply["nextLevel"] = State.Level + 1;
    }
}
