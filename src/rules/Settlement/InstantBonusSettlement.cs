using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>
/// The common design: lines, free spins, and bonus symbols that pay with the paid spin itself. Each amount is buffed on its own.
/// </summary>
internal sealed class InstantBonusSettlement(SettlementContext context) : MachineSettlement(context)
{
    private protected override void SettleSpin()
    {
        CreditLines(Buffed(Result.GetCoin()));
        AwardFreeSpins(Result.FreeSpins);
        if (!IsFree && Result.GetSpecial(ICON_TYPE.PICKBONUS) is { } bonus)
        {
            Outcome.Start(Feature.Pick);
            Outcome.Credit(Feature.Pick, Data.Rules.PickPrize(bonus.Count, BetCoins, 1, HasBuff));
        }
    }

    private protected override void WriteSpinReply(JsonObject reply) => reply["pickBonus"] = Outcome.WinFrom(Feature.Pick);
}
