/*
 * Fills a BarMenu with one button for each spin count, where KData.AutoSpinMax is shown as ∞ in
 * gold; a press only hands its count to the callback, which has to close the menu itself.
 */
namespace Tovrel.Frame;

/// <summary>The choice of how many automatic spins to play.</summary>
internal sealed class AutoSpinSelector : BarMenu
{
    private static readonly int[] Counts = [10, 25, 50, 100, 500, KData.AutoSpinMax];

    public AutoSpinSelector(Action<int> choose, Action close) : base(385, 2, _ => close())
    {
        foreach (int count in Counts)
        {
            bool endless = count == KData.AutoSpinMax;
            var colour = endless ? ButtonColour.Gold : ButtonColour.Blue;
            string caption = endless ? "∞" : $"{count}";
            Rows.Add(new TextButton(caption, colour, () => choose(count)) { Name = $"Auto {count}", Size = new(120, 60) });
        }
    }
}
