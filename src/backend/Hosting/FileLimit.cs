using System.Runtime.InteropServices;

namespace Tovrel.Backend;

/// <summary>How many files, sockets included, the process may hold open at once.</summary>
internal static class FileLimit
{
    private const int OpenFiles = 7;

    /// <summary>Raises the limit as far as the system lets the process raise it itself.</summary>
    /// <returns>How many more files the process may open, or null where that cannot be read.</returns>
    public static long? RaiseAndCountFree()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _) || getrlimit(OpenFiles, out var limit) != 0)
            return null;

        if (limit.Current < limit.Most && setrlimit(OpenFiles, limit with { Current = limit.Most }) == 0)
            limit = limit with { Current = limit.Most };
        var open = Directory.GetFileSystemEntries("/proc/self/fd").Length;
        return (long)Math.Min(limit.Current, long.MaxValue) - open;
    }

    [DllImport("libc.so.6")]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc.so.6")]
    private static extern int setrlimit(int resource, in Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Most);
}
