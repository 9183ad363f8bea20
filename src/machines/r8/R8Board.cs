namespace Tovrel.Machines.R8;

/// <summary>Its one win is a combination on the centre row, not a payline.</summary>
internal sealed class R8Board(SlotMachine machine) : ReelBoard(machine)
{
    protected override bool DimsForWins => Result.Any;

    protected override string ResultText()
    {
        var win = Result.matchedSpecial[0];
        return $"{win.firstCore.iconName} {win.Count} Combo, Win {Points(Result.GetCoin())}";
    }
}
