/*
 * Moves one label leftwards through a clipped lane and sends it back to the right edge once its
 * whole width has passed. It starts inactive; Show makes it visible, and empty text hides it
 * again.
 */
namespace Tovrel.Lobby;

/// <summary>A line of news that runs from right to left.</summary>
internal sealed class Ticker : Picture
{
    private const float Speed = 90;

    private readonly SceneObject lane;
    private readonly Label tNotice;

    public Ticker() : base("kit/pill")
    {
        Size = new(760, 36);
        Active = false;
        Add(new Picture("kit/icons/bell") { Size = new(20), Dock = At.Left, X = 14, Tint = Theme.Gold });
        lane = Add(new SceneObject { Stretch = Axes.Both, Width = -60, X = 12, Clip = true });
        tNotice = lane.Add(new Label("", Theme.Strong with { FontSize = 18 }) { Dock = At.Left, Align = At.Left });
    }

    public void Show(string text)
    {
        // Must come before the comparison, because the label holds the joined text. Showing the
        // same news again then leaves its position alone.
        text = text.ReplaceLineEndings("   ");
        if (text != tNotice.Text)
            (tNotice.Text, tNotice.X) = (text, Width * 0.7f);
        Active = text != "";
    }

    protected override void Update()
    {
        tNotice.X -= Speed * Time.UnscaledDelta;
        if (tNotice.X < -tNotice.PreferredSize.X)
            tNotice.X = lane.Bounds.Width;
    }
}
