using System.Runtime.InteropServices;

namespace Tovrel.Backend;

/// <summary>
/// How many files, sockets included, the process may hold open at once. The runtime has already raised the soft limit to the hard
/// one at start, so the limit read here is as large as the system lets the process make it.
/// </summary>
internal static class FileLimit
{
    private const int OpenFiles = 7;

    /// <returns>How many more files the process may open, or null where that cannot be read.</returns>
    public static long? CountFree()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _) || getrlimit(OpenFiles, out var limit) != 0)
            return null;

        var open = Directory.GetFileSystemEntries("/proc/self/fd").Length;
        return (long)Math.Min(limit.Current, long.MaxValue) - open;
    }

    [DllImport("libc.so.6")]
    private static extern int getrlimit(int resource, out Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Most);
}
