namespace Tovrel.Engine;

/// <summary>
/// A value moving over game time, on <see cref="Ease.OutQuad"/> unless told otherwise. It reads its starting value when its delay has
/// passed, goes on while its target is inactive, and ends when its target is destroyed. Yielding it waits for its end.
/// </summary>
public sealed class Tween : Wait
{
    private readonly float duration;
    private readonly Action<float> apply;
    private Action? begin;
    private Action? completed;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private float elapsed;
    private int loops = 1;
    private bool yoyo;
    private bool realTime;
    private bool ended;

    /// <summary>Starts a tween that hands <paramref name="apply"/> its eased progress each frame.</summary>
    public Tween(Behaviour target, float duration, Action<float> apply, Action? begin = null)
    {
        Target = target;
        this.duration = duration;
        this.apply = apply;
        this.begin = begin;
        App.Current.Tweens.Add(this);
    }

    public Behaviour Target { get; }

    public override bool IsDone => ended || Target.IsDestroyed;

    public bool IsPlaying => !IsDone;

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>
    /// Plays <paramref name="count"/> times, or without end for -1; every second time backwards with <paramref name="yoyo"/>.
    /// </summary>
    public Tween Looped(int count = -1, bool yoyo = false)
    {
        loops = count;
        this.yoyo = yoyo;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it stands, without the completion step.</summary>
    public void Kill() => ended = true;

    /// <summary>Jumps to the end and runs the completion step, unless it has ended already.</summary>
    public void Complete()
    {
        if (IsDone)
            return;

        ended = true;
        Show(yoyo && loops % 2 == 0 ? 0 : 1);
        completed?.Invoke();
    }

    internal void Advance(float scaled, float unscaled)
    {
        elapsed += realTime ? unscaled : scaled;
        float time = elapsed - delay;
        if (time < 0)
            return;

        if (duration <= 0 || (loops > 0 && time >= duration * loops - 1e-5f))
        {
            Complete();
            return;
        }

        int lap = (int)(time / duration);
        float progress = time / duration - lap;
        Show(yoyo && lap % 2 == 1 ? 1 - progress : progress);
    }

    private void Show(float progress)
    {
        begin?.Invoke();
        begin = null;
        apply(ease.Apply(progress));
    }
}
