using System.Reflection;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Tovrel.Backend.Storage;

/// <summary>The one SQLite file, owned by one backend at a time.</summary>
internal sealed class Database : IDisposable
{
    /// <summary>How many seconds a start waits for another program to let go of the database.</summary>
    private const int StartWait = 2;

    private readonly SemaphoreSlim writeGate = new(1);
    private readonly FileStream folderLock;
    private readonly string connectionString;
    private readonly TransactionQueue queue;
    private readonly ReadConnections readers;
    private long commits;

    private Database(FileStream folderLock, string path)
    {
        this.folderLock = folderLock;
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        connectionString = settings.ToString();

        // A start refuses another program's lock within moments; the transactions afterwards wait the usual 30 s for one.
        settings.DefaultTimeout = StartWait;
        using (var start = Connect(settings.ToString()))
        {
            RefuseReadOnly(start);
            Check(start);
            var outdated = IsOutdated(start);
            start.Text($"PRAGMA journal_mode = WAL");
            TakeWriteLock(start);
            if (outdated)
                Migrate(start);
            SigningKey = start.Document("signing key", () => start.SaveDocument("signing key", RandomNumberGenerator.GetBytes(32)));
        }

        queue = new TransactionQueue(Connect(connectionString), writeGate, Committed);
        readers = new ReadConnections(connectionString);
    }

    public byte[] SigningKey { get; }

    /// <summary>How many transactions have reached the disk since the start.</summary>
    public long Commits => Interlocked.Read(ref commits);

    public static Database Open(BackendOptions options)
    {
        var folderLock = Lock(options);
        var path = options.PathOf("tovrel.db");
        try
        {
            KeepJournal(path);
            var mark = path + "-new";
            var isNew = MarkIfNew(path, mark);
            Database database;
            try
            {
                database = new Database(folderLock, path);
            }
            catch when (isNew)
            {
                Unmark(path, mark);
                throw;
            }

            File.Delete(mark);
            return database;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED)
        {
            folderLock.Dispose();
            throw new BackendStartException(
                $"Another program holds the database in {options.PathOf("")} locked. Close it, or wait until it is done, then start again.",
                e);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            folderLock.Dispose();
            throw new BackendStartException($"The database {path} cannot be opened, and was left as it is: {OneLine(e.Message)}", e);
        }
    }

    /// <inheritdoc cref="TransactionQueue.Run"/>
    public Task<T> Run<T>(Func<Sql, T> work) => queue.Run(work);

    /// <summary>Runs <paramref name="work"/> beside the transactions, on what they last committed. It cannot write.</summary>
    public Task<T> Read<T>(Func<Sql, T> work) => readers.Run(work);

    public BackendDb CreateContext() => new(connectionString, writeGate, Committed);

    public void Dispose()
    {
        queue.Dispose();
        readers.Dispose();
        folderLock.Dispose();
    }

    private void Committed() => Interlocked.Increment(ref commits);

    private static string OneLine(string text) => string.Join(' ', text.Split('\n', StringSplitOptions.TrimEntries));

    /// <summary>A journal without its database holds what was last written, which a new database would throw away.</summary>
    private static void KeepJournal(string path)
    {
        var journal = new FileInfo(path + "-wal");
        if (journal.Exists && journal.Length > 0 && (!File.Exists(path) || new FileInfo(path).Length == 0))
        {
            throw new InvalidDataException(
                $"It is missing, but its journal {journal.Name} is there. Put the database back, or move the journal away.");
        }
    }

    /// <summary>
    /// SQLite takes an empty file for a new database. A first start marks the file that it makes as new until the schema is written,
    /// so that an empty file without the mark is one that was emptied, and a start that was killed before it wrote anything starts again.
    /// </summary>
    /// <returns>Whether this start made the mark, which the caller deletes once the schema is written.</returns>
    private static bool MarkIfNew(string path, string mark)
    {
        if (!File.Exists(path))
        {
            File.WriteAllBytes(mark, []);
            return true;
        }

        if (new FileInfo(path).Length == 0 && !File.Exists(mark))
        {
            throw new InvalidDataException(
                "It is empty, though it was no new database. Restore it from a copy, or delete it to begin anew.");
        }

        return false;
    }

    /// <summary>
    /// A first start that is refused takes its mark back, which would otherwise vouch for whatever is put at the path later, and the
    /// empty file that it may have made, which the next start would take for one that was emptied.
    /// </summary>
    private static void Unmark(string path, string mark)
    {
        if (new FileInfo(path) is { Exists: true, Length: 0 } made)
            made.Delete();
        File.Delete(mark);
    }

    /// <summary>
    /// SQLite opens a file that it may not write for reading only, without a word; every request that changes something would then fail.
    /// </summary>
    private static void RefuseReadOnly(Sql sql)
    {
        if (sql.IsReadOnly)
            throw new InvalidDataException("It is read-only. Make it writable, or choose another data folder.");
    }

    private static Sql Connect(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            var sql = new Sql(connection);
            sql.Execute($"PRAGMA synchronous = FULL");
            return sql;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Another program that holds the write lock, such as a shell in the middle of a transaction, would hold up every write for as
    /// long as it keeps it; readers never do.
    /// </summary>
    private static void TakeWriteLock(Sql sql)
    {
        sql.Execute($"BEGIN IMMEDIATE");
        sql.Execute($"ROLLBACK");
    }

    /// <summary>Refuses a damaged database before anything is written to it.</summary>
    private static void Check(Sql sql)
    {
        var findings = sql.Rows($"PRAGMA quick_check(1)", row => row.GetString(0));
        if (findings is not ["ok"])
            throw new InvalidDataException($"It is damaged ({string.Join("; ", findings)}). Restore it from a copy.");
    }

    private static FileStream Lock(BackendOptions options)
    {
        var folder = options.PathOf("");
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (WriteFailure(folder) is { } failure)
            {
                throw new BackendStartException(
                    $"The data folder {folder} is read-only. Make it writable, or choose another data folder.", failure);
            }

            return new FileStream(options.PathOf("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(options.PathOf("lock")))
        {
            throw new BackendStartException($"Another Tovrel Slots is using {folder}. Close it, or choose another data folder.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BackendStartException($"The data folder {folder} cannot be used: {e.Message}", e);
        }
    }

    private static Exception? WriteFailure(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $"probe-{Environment.ProcessId}");
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    // The history is read by hand: building the model takes most of a second, which an up-to-date file need not wait for.
    private static bool IsOutdated(Sql sql)
    {
        var known = typeof(Database).Assembly.GetTypes()
            .Select(t => t.GetCustomAttribute<MigrationAttribute>()?.Id).OfType<string>().ToList();
        var applied = sql.Number($"SELECT COUNT(*) FROM sqlite_master WHERE name = '__EFMigrationsHistory'") == 0
            ? []
            : sql.Rows($"SELECT MigrationId FROM __EFMigrationsHistory", row => row.GetString(0));
        if (applied.Except(known).Any())
            throw new InvalidDataException("It was written by a newer version of the game.");
        // The migrator makes its lock and its history first, each in a transaction of its own: a first start that was killed during
        // its migration leaves them behind, and nothing else.
        if (applied.Count == 0 && sql.Number($"""
                SELECT COUNT(*) FROM sqlite_master
                WHERE name NOT IN ('__EFMigrationsLock', '__EFMigrationsHistory', 'sqlite_autoindex___EFMigrationsHistory_1')
                """) > 0)
            throw new InvalidDataException("It holds tables that are not the game's.");
        return applied.Count < known.Count;
    }

    private void Migrate(Sql sql)
    {
        // We hold the folder's lock, so a migration lock can only be the leftover of a killed process; it would be waited on for ever.
        sql.Execute($"DROP TABLE IF EXISTS __EFMigrationsLock");
        using var context = CreateContext();
        context.Database.Migrate();
    }
}
