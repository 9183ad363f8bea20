using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tovrel.Backend.Tests;

/// <summary>
/// <c>./dev serve --test-mode</c> in a process of its own, which can be killed and started again on the same address. Its settings go
/// in as environment variables, and every line it writes is kept. A file limit holds for the process and cannot be raised by it.
/// </summary>
internal sealed class BackendProcess(string folder, IReadOnlyDictionary<string, string>? settings = null, int? fileLimit = null)
    : IDisposable
{
    private readonly ConcurrentQueue<string> output = [];
    private Process? process;
    private TaskCompletionSource up = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private TaskCompletionSource<string> listening = new();
    private bool killing;

    /// <summary>The program of <c>./dev</c>, built beside the tests.</summary>
    public static string Workshop
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory);
            return Path.Combine(output.Parent!.Parent!.FullName, "Tovrel.Dev", output.Name, "Tovrel.Dev.dll");
        }
    }

    public Uri Address { get; private set; } = new("http://127.0.0.1:0");

    /// <summary>A command that runs the backend's, which follows its arguments, in a place of its own, such as a mount namespace.</summary>
    public IReadOnlyList<string> Within { get; init; } = [];

    /// <summary>The root of the file system as the running process sees it.</summary>
    public string Root => $"/proc/{process!.Id}/root";

    /// <summary>How many times it has been started.</summary>
    public int Starts { get; private set; }

    /// <summary>Completes once the process that follows the current one listens.</summary>
    public Task Up => up.Task;

    /// <summary>The errors and critical failures it logged, each with its message, and anything it wrote to its error stream.</summary>
    public IEnumerable<string> Errors()
    {
        var lines = output.ToList();
        return lines.Select((line, index) => (line, index))
            .Where(at => at.line.StartsWith("out fail:", StringComparison.Ordinal)
                || at.line.StartsWith("out crit:", StringComparison.Ordinal)
                || at.line.StartsWith("err ", StringComparison.Ordinal))
            .Select(at => string.Join('\n', lines.Skip(at.index).Take(4)));
    }

    public async Task Start()
    {
        string[] serve = ["dotnet", Workshop, "serve", "--urls", Address.ToString(), "--data", folder, "--test-mode"];
        string[] command =
            [.. Within, .. fileLimit is { } files ? ["sh", "-c", $"ulimit -n {files} && exec \"$@\"", "sh", .. serve] : serve];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in settings ?? new Dictionary<string, string>())
            start.Environment["TOVREL_" + name.Replace(":", "__", StringComparison.Ordinal)] = value;

        listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        killing = false;
        process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, line) => Keep("out", line.Data);
        process.ErrorDataReceived += (_, line) => Keep("err", line.Data);
        process.Exited += (_, _) =>
        {
            if (!killing)
                output.Enqueue("err The backend ended by itself.");
            listening.TrySetException(new InvalidOperationException("The backend ended before it listened."));
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        Address = new Uri(await listening.Task.WaitAsync(TimeSpan.FromMinutes(1)));
        Starts++;
        up.TrySetResult();
    }

    /// <summary>Ends it at once, as a crash or a pulled plug would: nothing it has not written survives.</summary>
    public void Kill()
    {
        if (up.Task.IsCompleted)
            up = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        killing = true;
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose() => Kill();

    private void Keep(string stream, string? line)
    {
        if (line is null)
            return;

        output.Enqueue($"{stream} {line}");
        if (stream == "out" && line.StartsWith("Listening on ", StringComparison.Ordinal))
            listening.TrySetResult(line.Split(' ')[^1]);
    }
}
