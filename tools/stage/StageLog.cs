namespace Tovrel.Staging;

/// <summary>Everything the game has logged, and the errors that a test has said it expects.</summary>
public sealed class StageLog
{
    private readonly List<(LogLevel Level, string Text)> lines = [];
    private readonly List<string> expected = [];
    private int checkedLines;

    public IReadOnlyList<string> Lines => Texts(_ => true);

    public IReadOnlyList<string> Warnings => Texts(level => level == LogLevel.Warning);

    public IReadOnlyList<string> Errors => Texts(level => level == LogLevel.Error);

    /// <summary>From now on errors that hold this text are let through, and at least one must have come by the stage's end.</summary>
    public void ExpectError(string part) => expected.Add(part);

    internal void Write(LogLevel level, string text)
    {
        lock (lines)
            lines.Add((level, text));
    }

    internal void ThrowOnNewErrors()
    {
        lock (lines)
        {
            while (checkedLines < lines.Count)
            {
                var (level, text) = lines[checkedLines++];
                if (level != LogLevel.Error || expected.Any(text.Contains))
                    continue;

                checkedLines = lines.Count;
                throw new StageException($"The game logged an error: {text}");
            }
        }
    }

    internal void ThrowOnMissingErrors()
    {
        if (expected.Find(part => !Errors.Any(text => text.Contains(part))) is { } missing)
            throw new StageException($"No error with \"{missing}\" was logged.");
    }

    private string[] Texts(Func<LogLevel, bool> wanted)
    {
        lock (lines)
            return [.. lines.Where(line => wanted(line.Level)).Select(line => line.Text)];
    }
}
