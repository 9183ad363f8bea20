namespace Tovrel.Machines.R8;

/// <summary>Lists each count from one to three that pays. The bonus symbol opens no game here, and pays like any other.</summary>
internal sealed class R8HelpBook(SlotMachine machine) : HelpBook(machine)
{
    public override string PayText(IconCore symbol) => string.Join('\n', Enumerable.Range(1, 3)
        .Where(count => SharedManager.Data.Rule.GetSymbol(symbol.eID).GetPayWin(count) > 0)
        .Select(count => $"{count} Combo: <Color=Red>{Pay(symbol, count)}</color> Gold"));
}
