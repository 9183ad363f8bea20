/*
 * Offers one card for each open machine and passes the chosen bundle name to the caller. The same
 * window is reused: Open rebuilds the cards and fades it in. It goes away by Close, which hides it
 * at once and calls the closed callback, or by FadeOut, which does not call it. Choosing a card
 * only calls play and leaves the window up.
 */
namespace Tovrel.Lobby;

/// <summary>The choice of a machine for practice play.</summary>
internal sealed class PracticePicker : WindowFrame
{
    /// <summary>
    /// Five cards of 200, four gaps of 12 and the padding on both sides take 1072 of the window's
    /// 1180; a sixth card would not fit.
    /// </summary>
    private const int Columns = 5;
    private static readonly Vector2 CardSize = new(200, 280);

    private readonly ScrollView cards;
    private Action? closed;

    public PracticePicker() : base("LOBBY/Practice", 1180, 640)
    {
        Active = false;
        Body.Add(new Label("", Theme.Body) { Key = "LOBBY/PracticeHint", Dock = At.Top, Size = new(Body.Width, 36) });
        var well = Body.Add(new Picture("kit/well") { Size = new(Body.Width, Body.Height - 46), Dock = At.Bottom });
        var grid = new GridLayout(Columns) { Spacing = 12, Padding = 12 };
        cards = well.Add(new ScrollView(Axes.Y, grid) { Stretch = Axes.Both, Size = new(-10), Thumb = ListView.NewThumb() });
        CloseButton.Clicked += Close;
    }

    /// <param name="play">Takes the chosen package's name.</param>
    public void Open(IEnumerable<BundleData> machines, Action<string> play, Action close)
    {
        closed = close;
        cards.Content.DestroyChildren();
        foreach (var package in machines.Where(package => package.IsOpen))
        {
            var card = cards.Content.Add(new Button(() => play(package.bundleName)) { Name = $"Practice {package.projectID}" });
            card.Size = CardSize;
            card.Add(new Picture(new RxInfo(package.projectID).vodTypeA) { Stretch = Axes.Both });
        }

        // A fade-out still under way would switch the window off when it completes, so it is
        // stopped before the state is reset.
        this.KillTweens();
        (Alpha, Interactable, Active) = (0, true, true);
        this.FadeTo(1, 0.25f);
    }

    public void FadeOut()
    {
        // Input goes first, so no card can be chosen during the one-second fade.
        Interactable = false;
        this.KillTweens();
        this.FadeTo(0, 1).OnComplete(() => Active = false);
    }

    private void Close()
    {
        LobbySound.Cancel();
        Active = false;
        closed?.Invoke();
    }
}
