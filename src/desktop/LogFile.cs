namespace Tovrel.Desktop;

/// <summary>
/// Writes the log to the data folder, beside the last run's; warnings and errors go to the error stream too. A second game on the
/// folder leaves the first one's log alone, and has only the error stream.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    private readonly Lock writing = new();
    private StreamWriter? file;
    private string? lastLine;

    public LogFile(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (IsHeld(path))
                return;
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
            file = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Tovrel Slots cannot write to its data folder \"{dataFolder}\": {exception.Message}");
        }
    }

    /// <summary>Safe from any thread.</summary>
    public void Write(LogLevel level, string text)
    {
        lock (writing)
        {
            // A fault in a frame step comes back sixty times a second.
            if (level == LogLevel.Error && text == lastLine)
                return;

            lastLine = text;
            if (level != LogLevel.Info)
                Console.Error.WriteLine($"{level}: {text}");

            try
            {
                file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {text}");
            }
            catch (IOException exception)
            {
                Console.Error.WriteLine($"The log file ends here: {exception.Message}");
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>Whether a game that is still running writes to this file.</summary>
    private static bool IsHeld(string path)
    {
        try
        {
            File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (IOException exception)
        {
            return exception is not FileNotFoundException;
        }
    }
}
