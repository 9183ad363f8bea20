using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Tovrel.Backend.Storage;

/// <summary>
/// Tells a write that failed for want of room on the disk of the data folder. Every write fails alike until there is room again, and
/// nothing is lost meanwhile, so the log says so once, not once a request.
/// </summary>
internal sealed class FullDisk(BackendOptions options, Database database, ILogger<FullDisk> log)
{
    private long commitsWhenFull = -1;

    /// <returns>Whether <paramref name="failure"/> is the disk running full.</returns>
    public bool Explains(Exception failure)
    {
        if (!IsFull(failure))
            return false;

        // A write that went through since the last word ended that time without room.
        var commits = database.Commits;
        if (Interlocked.Exchange(ref commitsWhenFull, commits) != commits)
        {
            log.LogError(
                "The disk that holds the data folder {Folder} is full: every change is refused until there is room on it again",
                options.PathOf(""));
        }

        return true;
    }

    private static bool IsFull(Exception? failure) => failure switch
    {
        null => false,
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL } => true,
        _ => IsFull(failure.InnerException),
    };
}
