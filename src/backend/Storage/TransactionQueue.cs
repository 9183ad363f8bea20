using System.Collections.Concurrent;

namespace Tovrel.Backend.Storage;

/// <summary>
/// Runs pieces of work one after another on its own thread. Each is all or nothing, and its task completes only once it is on the disk;
/// those that waited together share one sync.
/// </summary>
internal sealed class TransactionQueue : IDisposable
{
    private const int LargestBatch = 128;

    private readonly BlockingCollection<Job> jobs = [];
    private readonly Sql sql;
    private readonly SemaphoreSlim writeGate;
    private readonly Action committed;
    private readonly Thread thread;

    /// <param name="committed">Called after each transaction that reached the disk.</param>
    public TransactionQueue(Sql sql, SemaphoreSlim writeGate, Action committed)
    {
        this.sql = sql;
        this.writeGate = writeGate;
        this.committed = committed;
        thread = new Thread(Serve) { IsBackground = true, Name = "Backend transactions" };
        thread.Start();
    }

    /// <summary>When <paramref name="work"/> throws, what it wrote is undone and the task carries the exception.</summary>
    public async Task<T> Run<T>(Func<Sql, T> work)
    {
        var job = new Job(session => work(session));
        jobs.Add(job);
        return (T)(await job.Done.Task.ConfigureAwait(false))!;
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        thread.Join();
        sql.Dispose();
    }

    private void Serve()
    {
        var batch = new List<Job>();
        foreach (var first in jobs.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < LargestBatch && jobs.TryTake(out var next))
                batch.Add(next);

            writeGate.Wait();
            try
            {
                Commit(batch);
            }
            catch (Exception e)
            {
                batch.ForEach(job => job.Failure = e);
            }

            writeGate.Release();
            batch.ForEach(job => job.Complete());
            batch.Clear();
        }
    }

    private void Commit(List<Job> batch)
    {
        try
        {
            sql.Execute($"BEGIN IMMEDIATE");
            batch.ForEach(Attempt);
            sql.Execute($"COMMIT");
            committed();
        }
        finally
        {
            if (sql.InTransaction)
                sql.Execute($"ROLLBACK");
        }
    }

    private void Attempt(Job job)
    {
        sql.Execute($"SAVEPOINT job");
        try
        {
            job.Result = job.Work(sql);
        }
        catch (Exception e) when (sql.InTransaction)
        {
            job.Failure = e;
            sql.Execute($"ROLLBACK TO job");
        }

        sql.Execute($"RELEASE job");
    }

    private sealed class Job(Func<Sql, object?> work)
    {
        public Func<Sql, object?> Work => work;

        public TaskCompletionSource<object?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public object? Result { get; set; }

        public Exception? Failure { get; set; }

        public void Complete()
        {
            if (Failure is null)
                Done.SetResult(Result);
            else
                Done.SetException(Failure);
        }
    }
}
