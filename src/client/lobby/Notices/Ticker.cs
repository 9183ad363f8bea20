/*
 * Show sets the text and hides the strip when it is empty; Update then places the label anew each
 * frame, centred or running.
 */
namespace Tovrel.Lobby;

/// <summary>A line of news that runs from right to left when it is too long to stand still.</summary>
internal sealed class Ticker : Picture
{
    private const float Speed = 90;

    private readonly SceneObject lane;
    private readonly Label tNotice;

    public Ticker() : base("kit/pill")
    {
        Size = new(760, 30);
        Active = false;
        Add(new Picture("kit/icons/bell") { Size = new(17), Dock = At.Left, X = 14, Tint = Theme.Gold });
        lane = Add(new SceneObject { Stretch = Axes.Both, Width = -60, X = 12, Clip = true });
        tNotice = lane.Add(new Label("", Theme.Strong with { FontSize = 16 }) { Dock = At.Left, Align = At.Left });
    }

    public void Show(string text)
    {
        text = text.ReplaceLineEndings("   ");
        // Showing the same text again leaves it where it is instead of restarting its run.
        if (text != tNotice.Text)
            (tNotice.Text, tNotice.X) = (text, Width * 0.7f);
        Active = text != "";
    }

    protected override void Update()
    {
        var (room, length) = (lane.Bounds.Width, tNotice.PreferredSize.X);
        // In a room of 700, a text of 300 rests at 200. One of 1000 moves left by 90 a second
        // until it is past -1000, then enters again at 700.
        tNotice.X = length <= room ? (room - length) / 2 : tNotice.X < -length ? room : tNotice.X - Speed * Time.UnscaledDelta;
    }
}
