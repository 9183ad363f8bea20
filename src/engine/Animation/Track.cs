/*
 * Moves an animator through playbacks. Play drops everything and starts anew, Enqueue waits its
 * turn, and Advance spends elapsed seconds: it sets the time, shows the channels, raises events
 * and lets EndLap choose what follows. When nothing follows, the track holds: Current stays set
 * and Advance does nothing until Begin runs again.
 */
namespace Tovrel.Engine;

/// <summary>Plays one state at a time, and then what is queued.</summary>
internal sealed class Track(Animator animator)
{
    /// <summary>Forgives the rounding of summed frame times.</summary>
    private const float Slack = 1e-4f;

    private readonly Queue<Playback> queue = new();
    /// <summary>
    /// Index of the first event not yet raised in this lap; events must be in time order.
    /// </summary>
    private int nextEvent;
    private bool holding;

    public Playback? Current { get; private set; }

    public void Play(Playback playback)
    {
        Clear();
        Begin(playback);
    }

    public void Enqueue(Playback playback)
    {
        if (Current == null || (holding && queue.Count == 0))
            Begin(playback);
        else
            queue.Enqueue(playback);
    }

    public void Clear()
    {
        Current?.IsComplete = true;
        Current = null;
        // Dropped playbacks are marked complete, or whoever waits on them would go on waiting.
        while (queue.TryDequeue(out var dropped))
            dropped.IsComplete = true;
    }

    /// <summary>Goes through every lap and state that the time covers, so that a long frame skips no event.</summary>
    public void Advance(float seconds)
    {
        while (!holding && Current is { } playing)
        {
            // With length 1, time 0.9 and 0.25 seconds, 0.1 is left: the lap ends at 1 and 0.15
            // goes to the next.
            float left = playing.Length - playing.Time;
            bool ends = seconds + Slack >= left;
            playing.Time = ends ? playing.Length : playing.Time + seconds;
            seconds = Math.Max(0, seconds - left);
            playing.Show();
            RaiseEvents(playing);
            if (!ends || Current != playing)
                return;

            EndLap(playing);
            // A zero-length state uses up no time, so a chain of them could spin here for ever;
            // each call passes at most one.
            if (seconds == 0 || playing.Length == 0)
                return;
        }
    }

    private void Begin(Playback playback)
    {
        Current = playback;
        nextEvent = 0;
        holding = false;
        // Rest comes before the channels begin, so that they start from the rest pose and not from
        // where the last state left off.
        if (playback.State!.Resets)
            animator.Rig.Rest();
        foreach (var channel in playback.Channels)
            channel.Begin();
        playback.Show();
    }

    private void RaiseEvents(Playback playing)
    {
        // A handler may play something else, which ends this state's events.
        var events = playing.State!.Events;
        // The index moves on before the handler runs, so a Begin inside it can reset the index to
        // 0 and have that stand.
        while (Current == playing && nextEvent < events.Length && events[nextEvent].Time <= playing.Time + Slack)
            animator.Raise(events[nextEvent++].Value);
    }

    private void EndLap(Playback playing)
    {
        playing.IsComplete = true;
        // The queue comes before looping, so a queued playback takes over from a looping state at
        // the end of its lap.
        if (queue.TryDequeue(out var queued))
        {
            Begin(queued);
        }
        else if (playing.Loops && playing.Length > 0)
        {
            playing.Time = 0;
            nextEvent = 0;
        }
        else if (playing.State!.Next is { } next && animator.Prepare(next, null) is { State: not null } following)
        {
            Begin(following);
        }
        else
        {
            holding = true;
        }
    }
}
