namespace Tovrel.Lobby;

/// <summary>A level or a tier in the profile: its name, the points so far and the way to the next.</summary>
internal sealed class StandingRow : Picture
{
    private readonly Label title;
    private readonly Label points;
    private readonly ProgressBar bar;

    public StandingRow(string icon) : base("kit/row")
    {
        Size = new(620, 120);
        Icon = Add(new Picture(icon) { Size = new(88), X = -248 });
        title = Add((Theme.Number with { FontSize = 32 }).Label("", -186, -24, 220, At.Left));
        points = Add(Theme.Strong.Label("", 286, -22, 240, At.Right));
        bar = Add(new ProgressBar(478, 32) { Position = new(50, 24) });
    }

    public Picture Icon { get; }

    public void Show(Func<string> name, Func<string> total, string progress, float fill)
    {
        title.Localise(name);
        points.Localise(total);
        (bar.Label.Text, bar.Value) = (progress, fill);
    }
}
