/*
 * Covers the screen during a load. LoadingDisplay picks the black or the clear look and fades the
 * cover in, and Close fades it out and switches it off. Both go through Fade, which ends any
 * running tween first, so two fades never pull at Alpha together.
 */
namespace Tovrel.Lobby;

/// <summary>The loading cover: clear with a spinner, or black with a machine's logo. It takes every click while it is up.</summary>
public sealed class BundleLoading : SceneObject
{
    private readonly Box blackCover;
    private readonly Picture logo;

    public BundleLoading()
    {
        Stretch = Axes.Both;
        Active = false;
        BlocksPointer = true;
        Attach(new BarKeyBlock());
        Attach(new LoadingMark());
        blackCover = Add(new Box(SKColors.Black) { Stretch = Axes.Both });
        blackCover.Add(new Picture("kit/glow") { Size = new(1000, 560), Tint = new(0x809A5CFF) });
        logo = Add(new Picture { Size = new(630, 195), Fit = Fit.Contain });
        Add(new Spinner { Y = 220 });
    }

    public IEnumerator LoadingDisplay(float duration, float delay) => LoadingDisplay(null, duration, delay);

    public IEnumerator LoadingDisplay(RxInfo? machine, float duration, float delay)
    {
        blackCover.Active = machine != null;
        // A machine whose logo picture does not exist still gets the black cover, only without a
        // logo.
        logo.Source = machine != null && Pictures.Exists(machine.loadingLogo) ? machine.loadingLogo : null;
        Alpha = 0;
        Active = true;
        yield return Fade(1, duration, delay);
    }

    public IEnumerator Close(float duration, float delay)
    {
        // The cover stays active until the fade completes, so clicks are held back for the delay
        // and the whole fade.
        yield return Fade(0, duration, delay).OnComplete(() => Active = false);
    }

    public IEnumerator CloseAndBGMPause(float duration, float delay)
    {
        yield return Close(duration, delay);
        Frame.SoundManager.Instance?.PauseBGM();
    }

    private Tween Fade(float alpha, float duration, float delay)
    {
        this.KillTweens();
        return this.FadeTo(alpha, duration).Delayed(delay);
    }
}
