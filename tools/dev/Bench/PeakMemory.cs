namespace Tovrel.Dev.Bench;

/// <summary>The process's peak resident memory, which the kernel lets a process start counting again.</summary>
internal static class PeakMemory
{
    /// <summary>Counts from now on, so that what a benchmark did to set itself up is not charged to the game.</summary>
    public static void Forget()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        try
        {
            // Linux: writing 5 resets the peak to the present resident size.
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Elsewhere the peak keeps the set-up in it, and reads a little high.
        }
    }
}
