using System.Diagnostics;

namespace Tovrel.Backend.Tests;

/// <summary>
/// <c>./dev serve</c> in a process of its own, which can be killed and started again on the same address. A file limit holds for the
/// process and cannot be raised by it.
/// </summary>
internal sealed class BackendProcess(string folder, int? fileLimit = null) : IDisposable
{
    private Process? process;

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

    public async Task Start()
    {
        string[] serve = ["dotnet", Workshop, "serve", "--urls", Address.ToString(), "--data", folder];
        var limited = fileLimit is { } files ? ["-c", $"ulimit -n {files} && exec \"$@\"", "sh", .. serve] : serve[1..];
        process = Process.Start(new ProcessStartInfo(fileLimit is null ? "dotnet" : "sh", limited)
        {
            RedirectStandardOutput = true,
        })!;
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
        Assert.StartsWith("Listening on ", line);
        Address = new Uri(line!.Split(' ')[^1]);
    }

    public void Kill()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose() => Kill();
}
