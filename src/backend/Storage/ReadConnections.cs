using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Tovrel.Backend.Storage;

/// <summary>
/// Connections that only read, beside the one that writes, each on a thread of its own: a piece of work sees the state of the last
/// commit and neither waits for the writer nor holds it up. Their threads are not the thread pool's, which serves the requests.
/// </summary>
internal sealed class ReadConnections : IDisposable
{
    private readonly BlockingCollection<Action<Sql?>> jobs = [];
    private readonly string connectionString;
    private readonly Thread[] threads;

    public ReadConnections(string connectionString)
    {
        this.connectionString = connectionString;
        threads = [.. Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount / 4, 2, 4))
            .Select(_ => new Thread(Serve) { IsBackground = true, Name = "Backend reads" })];
        Array.ForEach(threads, thread => thread.Start());
    }

    /// <summary>When <paramref name="work"/> throws, the task carries the exception.</summary>
    public Task<T> Run<T>(Func<Sql, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        jobs.Add(sql =>
        {
            try
            {
                done.SetResult(Read(sql ?? throw new ObjectDisposedException(nameof(ReadConnections)), work));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task;
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        Array.ForEach(threads, thread => thread.Join());
    }

    private static T Read<T>(Sql sql, Func<Sql, T> work)
    {
        sql.Execute($"BEGIN");
        try
        {
            return work(sql);
        }
        finally
        {
            sql.Execute($"ROLLBACK");
        }
    }

    // A connection that failed is opened afresh for the next piece of work.
    private void Serve()
    {
        Sql? sql = null;
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            try
            {
                sql ??= Open();
            }
            catch (SqliteException)
            {
            }

            job(sql);
            if (sql is { InTransaction: true })
            {
                sql.Dispose();
                sql = null;
            }
        }

        sql?.Dispose();
    }

    private Sql Open()
    {
        var connection = new SqliteConnection(connectionString);
        var sql = new Sql(connection);
        try
        {
            connection.Open();
            sql.Execute($"PRAGMA query_only = ON");

            // A board's page reads the upper levels of the same few indexes each time: with the default 2 MB they no longer stay in
            // the cache once a million players fill them. The cache only grows as far as pages are read, so a small file costs no more.
            sql.Execute($"PRAGMA cache_size = -65536");
            return sql;
        }
        catch
        {
            sql.Dispose();
            throw;
        }
    }
}
