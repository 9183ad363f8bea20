namespace Tovrel.Frame;

/// <summary>Hides a machine behind its logo until it is ready to play. Until it has faded out, the machine loads.</summary>
internal sealed class LogoCover : Box
{
    private readonly Picture logo;

    public LogoCover()
    {
        (Name, Stretch, Layer, BlocksPointer) = (nameof(LogoCover), Axes.Both, Layers.Ceremonies, true);
        Gradient = new(new(0xFF24104F), new(0xFF0B0420));
        Add(new Picture("kit/glow") { Size = new(1000, 560), Tint = new(0x809A5CFF) });
        logo = Add(new Picture { Size = new(630, 195), Fit = Fit.Contain });
        Attach(new LoadingMark());
    }

    public void Show(RxInfo machine) => logo.Source = machine.loadingLogo;
}
