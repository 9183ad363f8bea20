/*
 * Replaces the jackpot symbol's pay text with rows from a count of 2, each naming its tier in red.
 */
namespace Tovrel.Machines;

/// <summary>Help whose jackpot symbol lists the tiers.</summary>
public sealed class JackpotSymbolHelp(SlotMachine machine) : HelpBook(machine)
{
    public override string PayText(IconCore symbol) => symbol.eTYPE == ICON_TYPE.JACKPOT
        ? Rows(count => $"{count} Symbol: <Color=Red>{TieredJackpotRules.TierOf(count)}</color>", from: 2)
        : base.PayText(symbol);
}
