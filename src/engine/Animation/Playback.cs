namespace Tovrel.Engine;

/// <summary>
/// One playing of a state. Yielding it waits for its end, or for its first lap if it loops. The wait also ends when the state is
/// replaced or its animator is not live, so nothing waits for ever.
/// </summary>
public sealed class Playback : Wait
{
    private readonly Animator animator;

    internal Playback(Animator animator, AnimationState? state, Channel[] channels, bool? loop)
    {
        this.animator = animator;
        State = state;
        Channels = channels;
        Loops = loop ?? state?.Loops ?? false;
        IsComplete = state == null;
    }

    /// <summary>Null when the animator could not play what was asked of it.</summary>
    public AnimationState? State { get; }

    public bool Loops { get; }

    /// <summary>Seconds into the present lap.</summary>
    public float Time { get; internal set; }

    public float Length => State?.Length ?? 0;

    public override bool IsDone => IsComplete || !animator.IsLive;

    internal bool IsComplete { get; set; }

    internal Channel[] Channels { get; }

    internal void Show()
    {
        foreach (var channel in Channels)
            channel.Show(Time);
    }
}
