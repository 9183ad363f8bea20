namespace Tovrel.Engine;

/// <summary>Work done off the frame loop, counted so that a host on a stepped clock can wait for it in real time.</summary>
public static class BackgroundWork
{
    public static int InFlight => Volatile.Read(ref App.State<Counter>().Value);

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public static Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    /// <summary>The work counts as in flight until the returned task has completed.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var counter = App.State<Counter>();
        var done = new TaskCompletionSource<T>();
        Interlocked.Increment(ref counter.Value);
        Task.Run(work).ContinueWith(
            finished =>
            {
                done.SetFromTask(finished);
                Interlocked.Decrement(ref counter.Value);
            },
            TaskScheduler.Default);
        return done.Task;
    }

    private sealed class Counter
    {
        public int Value;
    }
}
