using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>The pick game is scripted at its first box and revealed a box a request; only the box that makes the pair pays.</summary>
internal sealed class MatchingGameSettlement(SettlementContext context, TieredJackpotRules rules) : TieredJackpotSettlement(context, rules)
{
    private protected override void SettleBonus()
    {
        var reveals = State.Reveals ??= RevealOrder.Draw(Rows, Random);
        Row = reveals[0];
        reveals.RemoveAt(0);
        if (reveals.Count > 0)
            return;

        State.Reveals = null;
        PayPick();
    }

    private protected override void WriteBonusReply(JsonObject reply) => reply["bouns_lv"] = Row + 1;
}
