namespace Tovrel.Desktop;

/// <summary>Writes the log to the data folder, beside the last run's; warnings and errors go to the error stream too.</summary>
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
}
