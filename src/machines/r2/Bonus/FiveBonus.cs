namespace Tovrel.Machines.R2;

/// <summary>A pick that multiplies a line win, by the wheel's request. Only the developer panel opens it, and it pays nobody.</summary>
public sealed class FiveBonus : BoxGame
{
    public FiveBonus(SlotMachine machine, int clientWinCoin) : base(machine, "r2/box/title_five", holdsKeys: false)
    {
        Stake = clientWinCoin;
        ShowBeforePick(KData.ParsePoint(Stake));
    }

    protected override long Stake { get; }

    public override long GetWinCoins() => Outcome?.WinCoin ?? Stake * (Won?.GetMultiplier() ?? 0);

    protected override RowDraw DrawRow() => RowDraw.Ask("W", "kind_lv", RowDraw.Table(RBonusRule.KindEvent), Machine.Luck);

    protected override string Equation(int multiplier, long counted) =>
        $"{KData.ParsePoint(Stake)} x {multiplier} = {KData.ParsePoint(counted)}";
}
