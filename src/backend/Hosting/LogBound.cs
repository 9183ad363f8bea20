namespace Tovrel.Backend;

/// <summary>
/// How many lines the log takes in a second: past <see cref="Lines"/>, a line is left out and counted, and once its second is over
/// one line says how many were, so that nothing a client makes the server say fills the disk, and a flood is still seen.
/// </summary>
internal sealed class LogBound(TimeProvider time, Action<int> tellLeftOut) : IDisposable
{
    public const int Lines = 5;

    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private ITimer? timer;
    private long began;
    private int written;
    private int leftOut;
    private bool disposed;

    /// <summary>Whether a line may be written now; one that may not is counted.</summary>
    public bool Takes()
    {
        int told;
        bool takes;
        lock (gate)
        {
            var now = time.GetTimestamp();
            told = time.GetElapsedTime(began, now) >= Second ? Begin(now) : 0;
            takes = written < Lines;
            if (takes)
                written++;
            else if (leftOut++ == 0 && !disposed)
                Arm(Second - time.GetElapsedTime(began, now));
        }

        Tell(told);
        return takes;
    }

    /// <summary>Says how many lines the second going on has left out, if any.</summary>
    public void Dispose()
    {
        int told;
        lock (gate)
        {
            disposed = true;
            timer?.Dispose();
            (told, leftOut) = (leftOut, 0);
        }

        Tell(told);
    }

    /// <summary>Starts a second at <paramref name="now"/>, and returns how many lines the one before left out.</summary>
    /// <remarks>The line that tells so is the new second's first.</remarks>
    private int Begin(long now)
    {
        var told = leftOut;
        (began, written, leftOut) = (now, told > 0 ? 1 : 0, 0);
        return told;
    }

    private void Arm(TimeSpan due)
    {
        timer ??= time.CreateTimer(static bound => ((LogBound)bound!).Over(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        timer.Change(due > TimeSpan.Zero ? due : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    /// <summary>A second that left lines out is over, whether or not another line comes.</summary>
    private void Over()
    {
        int told;
        lock (gate)
        {
            if (disposed || leftOut == 0)
                return;

            told = Begin(time.GetTimestamp());
        }

        Tell(told);
    }

    private void Tell(int told)
    {
        if (told > 0)
            tellLeftOut(told);
    }
}
