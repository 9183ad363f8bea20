/*
 * Explains a pick's prize in two steps that the caller runs in order: Print fades the panel in and
 * writes the factors, then Count runs the prize up from 0. The button is only built here;
 * ReportedPickGame fades it in and waits for its press.
 */
namespace Tovrel.Machines;

/// <summary>The factors of a pick's prize, and the prize itself.</summary>
public sealed class PickReport : Picture
{
    private readonly float lineDelay;
    private readonly float lead;
    private readonly Label prize;

    /// <param name="lead">How long the panel is there before the first line.</param>
    public PickReport(MachineDefinition machine, float lineDelay, float lead) : base(machine.Art("panel"))
    {
        (this.lineDelay, this.lead, Size, Y, Alpha) = (lineDelay, lead, new(680, 470), 20, 0);
        prize = Add(new Picture(machine.Art("meter")) { Size = new(500, 116), Y = 52 })
            .Add((Theme.Title with { FontSize = 68 }).Label("", y: -2, width: 420));
        btnOk = Add(new TextButton("BUTTON/OK") { Y = 148, Alpha = 0, Active = false });
    }

    public Button btnOk { get; }

    public IEnumerator Print(int multiplier, long stake, float countBonus)
    {
        this.FadeTo(1, 0.5f);
        if (lead > 0)
            yield return Wait.Seconds(lead);
        // With the gold buff on, the bet line shows the stake already raised and names the rate
        // beside it.
        string[] lines =
        [
            $"Bonus Multiplier: x{multiplier}",
            SharedManager.IsGoldBuff()
                ? $"TotalBet: {SharedManager.GetGoldBuff(stake)} <size=22>(AvatarBuff x{GoldBuff.Rate:F1})</size>"
                : $"TotalBet: {stake:n0}",
            $"Count Bonus: x{countBonus}",
        ];
        foreach (var (index, text) in lines.Index())
        {
            var line = Add((Theme.Heading with { FontSize = 36 }).Label(text, y: -146 + index * 52, width: 560));
            line.Alpha = 0;
            // Yielding each fade keeps the lines in sequence, since the next label is not made
            // until this one has finished.
            yield return line.FadeTo(1, 0.75f).Delayed(lineDelay);
        }
    }

    public Tween Count(long totalCoin)
    {
        SoundManager.PlaySfx(SOUNDFX.RESULT_COIN, loop: true);
        // The coin sound loops until the tween completes, so a caller that cuts the count short
        // should complete the tween, not drop it.
        return this.CountUp(0, totalCoin, KData.GetSoundDuration_CoinCounting(totalCoin), gold => prize.Text = $"{gold:n0}")
            .OnComplete(() => SoundManager.StopSfx(SOUNDFX.RESULT_COIN));
    }
}
