namespace Tovrel.Machines.R11;

/// <summary>A board whose summary names no amount when its lines pay nothing.</summary>
public class R11Board(SlotMachine machine) : ReelBoard(machine)
{
    protected override string WinText(long coins) => coins == 0 ? "" : base.WinText(coins);
}
