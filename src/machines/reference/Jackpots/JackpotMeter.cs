namespace Tovrel.Machines;

/// <summary>A plaque with a caption and a figure: a jackpot's amount, or a counter of the machine's own.</summary>
public sealed class JackpotMeter : Picture
{
    private readonly Label amount;

    public JackpotMeter(MachineDefinition machine, string caption, SKColor colour, float width = 176) : base(machine.Art("meter"))
    {
        Size = new(width, 66);
        Add((Theme.Heading with { FontSize = 18, Colour = colour }).Label(caption, y: -25, width: width - 30));
        amount = Add((Theme.Number with { FontSize = 28 }).Label("", y: 3, width: width - 36));
    }

    public string Text => amount.Text;

    public void Show(string text, bool punch = true)
    {
        amount.Text = text;
        if (punch)
            MenuBottom.DoAct_TextPunchScale(amount, 2);
    }
}
