/*
 * Counts answers from many tasks under one lock: Reach queues a goal, and the Add that meets it
 * completes the wait.
 */
namespace Tovrel.Backend.Tests;

/// <summary>A count that can be waited on.</summary>
internal sealed class Tally
{
    private readonly Lock gate = new();
    private readonly List<(long Goal, TaskCompletionSource Reached)> waiting = [];
    private long count;

    public long Count
    {
        get
        {
            lock (gate)
                return count;
        }
    }

    public void Add()
    {
        List<TaskCompletionSource> reached;
        lock (gate)
        {
            count++;
            reached = [.. waiting.Where(wait => wait.Goal <= count).Select(wait => wait.Reached)];
            waiting.RemoveAll(wait => wait.Goal <= count);
        }

        // Completed outside the lock, from a list gathered inside it, so that waiters are not
        // woken while it is held.
        reached.ForEach(done => done.SetResult());
    }

    /// <summary>Completes once the count is at least <paramref name="goal"/>.</summary>
    public Task Reach(long goal)
    {
        lock (gate)
        {
            // Checked and queued under the same lock, so no Add can slip between and leave the
            // wait unnoticed.
            if (count >= goal)
                return Task.CompletedTask;

            var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            waiting.Add((goal, reached));
            return reached.Task;
        }
    }
}
