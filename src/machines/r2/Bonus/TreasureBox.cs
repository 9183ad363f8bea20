namespace Tovrel.Machines.R2;

/// <summary>The pick that bonus symbols open. It multiplies the bet; the server names the row, and the rules give the prize.</summary>
public sealed class TreasureBox(SlotMachine machine, int symbolCount) : BoxGame(machine, "r2/box/title", holdsKeys: true)
{
    protected override long Stake { get; } = machine.GetNeedCoin();

    public override long GetWinCoins() =>
        Won is { } row ? Machine.Definition.Rules.PickPrize(symbolCount, Stake, row.GetMultiplier(), SharedManager.IsGoldBuff()) : 0;

    protected override RowDraw DrawRow() => RowDraw.Pick(Machine);

    protected override string Equation(int multiplier, long counted)
    {
        string buff = SharedManager.IsGoldBuff() ? $" x {GoldBuff.Rate:F1}" : "";
        return $"{MachineRules.CountBonus(symbolCount)} x {KData.ParsePoint(Stake)} x {multiplier}{buff} = {KData.ParsePoint(counted)}";
    }

    protected override void OnOpened() => SoundManager.Play(SOUNDBGM.BGM_BONUS, crossTime: 0.5f);

    protected override void OnClosed() => ResumeMachineMusic();
}
