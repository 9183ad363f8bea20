namespace Tovrel.Machines.R4;

/// <summary>
/// Tells the phase, with a jewel lit for each one reached. In the third phase the bonus-spin counter takes the place of the phase's name;
/// in the others it is never seen.
/// </summary>
public sealed class PhaseMeter : Picture
{
    private readonly Label words;
    private readonly Label counter;
    private readonly Picture[] jewels;

    public PhaseMeter() : base("r4/meter")
    {
        Size = new(250, 66);
        words = Add(Theme.Number.Label("", y: 3, width: 206));
        counter = Add(Theme.Number.Label("", y: 3, width: 206));
        jewels = [.. Enumerable.Range(-1, 3).Select(place => Add(new Picture("r4/jewel") { Position = new(place * 30, -26) }))];
        Light(MACHINE_LEVEL.LEVEL_1);
    }

    /// <summary>What the meter reads.</summary>
    public string Text => counter.Active ? counter.Text : words.Text;

    /// <summary>Lights the phase. The third shows its counter only once it has opened, through <see cref="SetBonusSpin"/>.</summary>
    public void ShowPhase(MACHINE_LEVEL level)
    {
        Light(level);
        MenuBottom.DoAct_TextPunchScale(words, 2);
    }

    public void SetBonusSpin(bool active) => (counter.Active, words.Active) = (active, !active);

    /// <summary>Writes the count, which is seen only while the counter is shown.</summary>
    public void ShowBonusSpins(int count)
    {
        counter.Text = $"Phase3 Spin {count}";
        if (counter.Active)
            MenuBottom.DoAct_TextPunchScale(counter, 2);
    }

    private void Light(MACHINE_LEVEL level)
    {
        words.Text = $"PHASE {(int)level + 1}";
        foreach (var (index, jewel) in jewels.Index())
            (jewel.Grey, jewel.Brightness) = index <= (int)level ? (false, 1) : (true, 0.6f);
        if (level != MACHINE_LEVEL.LEVEL_3)
            SetBonusSpin(false);
    }
}
