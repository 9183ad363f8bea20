/*
 * Settles a spin by crediting its lines or, on five wilds, by storing their total in the state
 * until a later wheel request multiplies it. Picks go to the base class, and the request's mode
 * tells the two bonus games apart.
 */
using System.Text.Json.Nodes;

namespace Tovrel.Rules.R2;

/// <summary>A five-wild line holds the spin's line total back for the wheel; the same spin may also owe a pick.</summary>
internal sealed class R2Settlement(SettlementContext context) : PickSettlement(context)
{
    private int _wedge;

    private protected override PlayMode WheelMode => PlayMode.Wheel;

    private protected override void SettleSpin()
    {
        // The total is stored without the buff, since the wheel prize applies it; buffing here too
        // would count it twice.
        if (R2Rules.IsWildFiveOfaKind(Result))
        {
            (State.PendingWheel, State.HeldBackWin) = (true, Result.GetCoin());
            Outcome.Start(Feature.Wheel);
        }
        else
        {
            CreditLines(R2Rules.LineWin(Result, SpinMode, HasBuff));
        }

        AwardFreeSpins(Result.FreeSpins);
        OpenPick();
    }

    private protected override void SettleBonus()
    {
        if (Request.Mode == PlayMode.Bonus)
        {
            base.SettleBonus();
            return;
        }

        _wedge = TurnWheel();
        Outcome.Credit(Feature.Wheel, Wheel!.Prize(_wedge, State.HeldBackWin, HasBuff));
        // Cleared only after the prize has been worked out from it.
        State.HeldBackWin = 0;
    }

    private protected override void WriteSpinReply(JsonObject reply)
    {
        base.WriteSpinReply(reply);
        reply["kindCoin"] = State.HeldBackWin;
    }

    private protected override void WriteBonusReply(JsonObject reply)
    {
        if (Request.Mode == PlayMode.Bonus)
            base.WriteBonusReply(reply);
        else
            reply["kind_lv"] = _wedge + 1;
    }
}
