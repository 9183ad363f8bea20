namespace Tovrel.Frame;

/// <summary>
/// The red stop of automatic play, over the spins that are left. Pressed while a series of free spins plays on by itself, it waits
/// for the series to end: grey, with a ticking clock for the count, and deaf to further presses.
/// </summary>
internal sealed class AutoStopButton : TextButton
{
    private readonly Label caption;
    private readonly Label count;
    private readonly Picture clock;
    private Tween? ticking;
    private bool countShown;

    public AutoStopButton(Action clicked) : base("", ButtonColour.Red, clicked)
    {
        Size = new(96, 58);
        caption = Add((Theme.Heading with { FontSize = 14 }).Label("BAR/Stop", y: -13, width: 76));
        count = Add((Theme.Heading with { FontSize = 24 }).Label("", y: 6, width: 70));
        clock = Add(new Picture("kit/icons/clock") { Size = new(24), Y = 8, Fit = Fit.Contain, Tint = Theme.Gold, Active = false });
    }

    public bool IsWaiting { get; private set; }

    public void ShowCount(string text, bool visible) => (count.Text, countShown, count.Active) = (text, visible, visible && !IsWaiting);

    /// <summary>Takes no more presses, and says so until <see cref="Ready"/>.</summary>
    public void Wait()
    {
        if (IsWaiting)
            return;

        (IsWaiting, Interactable, Shaded, Colour) = (true, false, false, ButtonColour.Grey);
        caption.Say("BAR/Stopping");
        (count.Active, clock.Active, clock.Alpha) = (false, true, 1);
        ticking = clock.FadeTo(0.6f, 0.7f).Eased(Ease.InOutSine).Looped(yoyo: true);
    }

    /// <summary>The live face again, as it was before <see cref="Wait"/>.</summary>
    public void Ready()
    {
        if (!IsWaiting)
            return;

        ticking?.Kill();
        (IsWaiting, Shaded, Colour) = (false, true, ButtonColour.Red);
        caption.Say("BAR/Stop");
        (count.Active, clock.Active) = (countShown, false);
    }
}
