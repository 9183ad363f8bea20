namespace Tovrel.Machines.R4;

/// <summary>Tells the phase, with a jewel lit for each one reached, and in the third the bonus spins that are left.</summary>
public sealed class PhaseMeter : Picture
{
    private readonly Label words;
    private readonly Picture[] jewels;

    public PhaseMeter() : base("r4/meter")
    {
        Size = new(250, 66);
        words = Add(Theme.Number.Label("", y: 3, width: 206));
        jewels = [.. Enumerable.Range(-1, 3).Select(place => Add(new Picture("r4/jewel") { Position = new(place * 30, -26) }))];
        Light(MACHINE_LEVEL.LEVEL_1);
    }

    public string Text => words.Text;

    public void ShowPhase(MACHINE_LEVEL level)
    {
        Light(level);
        MenuBottom.DoAct_TextPunchScale(words, 2);
    }

    public void ShowBonusSpins(int count)
    {
        words.Text = $"Phase3 Spin {count}";
        MenuBottom.DoAct_TextPunchScale(words, 2);
    }

    private void Light(MACHINE_LEVEL level)
    {
        words.Text = $"PHASE {(int)level + 1}";
        foreach (var (index, jewel) in jewels.Index())
            (jewel.Grey, jewel.Brightness) = index <= (int)level ? (false, 1) : (true, 0.6f);
    }
}
