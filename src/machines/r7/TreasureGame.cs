/*
 * Lays out three lamps as picks, dims the ones passed over, and opens the picked one with its
 * multiplier before the result animation plays.
 */
namespace Tovrel.Machines.R7;

/// <summary>The lamp pick: the genie rises from the lamp that was touched, with the multiplier.</summary>
public sealed class TreasureGame : ReportedPickGame
{
    private const float Spacing = 300;

    private readonly TreasureBox[] boxs;

    /// <summary>
    /// Places -1, 0 and 1 give an x of -300, 0 and 300; the lamps are added as picks in the order
    /// of boxs, which PickedIndex relies on in Reveal.
    /// </summary>
    public TreasureGame(SlotMachine machine, int symbolCount) : base(machine, symbolCount, "r7/lamp_game", "LAMP/Touch") =>
        boxs = [.. Enumerable.Range(-1, 3).Select(place => Stage.Add(AddPick(new TreasureBox { Position = new(place * Spacing, 66) })))];

    protected override float LineDelay => 0.1f;

    protected override float ReportLead => 0.25f;

    protected override void OnPicked(int index, IEnumerable<Button> others)
    {
        base.OnPicked(index, others);
        foreach (var lamp in others)
            lamp.Brightness = 0.45f;
    }

    protected override void OnPickUndone()
    {
        base.OnPickUndone();
        // All three are reset, as this call is not told which were dimmed.
        foreach (var lamp in boxs)
            lamp.Brightness = 1;
    }

    protected override IEnumerator Reveal(int multiplier)
    {
        boxs[PickedIndex].Open(multiplier);
        yield return Wait.Seconds(5);
        treasureGameAni.Play("Bonus_Result");
        foreach (var lamp in boxs)
            lamp.ReadyAnimation();
    }

    protected override IEnumerator Hide()
    {
        yield return treasureGameAni.Play("Bonus_Hide");
    }
}
