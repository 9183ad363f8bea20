using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>A machine whose bonus symbols, on a paid spin, open a game with requests of its own: by default a single pick.</summary>
internal abstract class PickSettlement(SettlementContext context) : MachineSettlement(context)
{
    /// <summary>The table row that the last pick showed.</summary>
    private protected int Row { get; set; }

    private protected IReadOnlyList<RBonusSlot> Rows => Data.Rule.GetBonusRule()!.GetSlots(Data.Rules.PickTable(State.LastReelType));

    private protected void OpenPick()
    {
        if (!IsFree && Result.GetSpecial(ICON_TYPE.PICKBONUS) is { } bonus)
        {
            State.PendingPick = bonus.Count;
            Outcome.Start(Feature.Pick);
        }
    }

    private protected void PayPick()
    {
        Outcome.Credit(Feature.Pick, Data.Rules.PickPrize(State.PendingPick, BetCoins, Rows[Row].GetMultiplier(), HasBuff));
        State.PendingPick = 0;
    }

    private protected override void SettleBonus()
    {
        Row = RBonusRule.Draw(Rows, Random);
        PayPick();
    }

    private protected override void WriteSpinReply(JsonObject reply) => reply["pickBonus"] = State.PendingPick;

    private protected override void WriteBonusReply(JsonObject reply) => reply["bouns_num"] = Row + 1;
}
