/*
 * Shows a dimmed screen with a bar and a percentage. Show resets it to zero and fades it in, the
 * owner then sets Progress as bytes arrive, and Hide fades it out and switches it off.
 */
namespace Tovrel.Lobby;

/// <summary>The progress of a download. It takes every click while it is up.</summary>
internal sealed class DownloadBar : SceneObject
{
    private const float FadeSeconds = 0.5f;

    private readonly ProgressBar progressBar;

    public DownloadBar()
    {
        Stretch = Axes.Both;
        Active = false;
        Add(new Dimmer(0.35f));
        var plate = Add(new Picture("lobby/plate") { Size = new(620, 124), Y = 210 });
        plate.Add(Theme.Heading.Label("LOBBY/Downloading", 0, -24, 540));
        progressBar = plate.Add(new ProgressBar(540, 32) { Y = 20 });
    }

    public float Progress
    {
        // Takes a share from 0 to 1: 0.426 fills that much of the bar and reads "43%".
        set => (progressBar.Value, progressBar.Label.Text) = (value, $"{value * 100:0}%");
    }

    public IEnumerator Show()
    {
        this.KillTweens();
        (Alpha, Progress, Active) = (0, 0, true);
        yield return this.FadeTo(1, FadeSeconds);
    }

    public IEnumerator Hide(bool complete)
    {
        if (complete)
            Progress = 1;
        yield return this.FadeTo(0, FadeSeconds).OnComplete(() => Active = false);
    }
}
