using System.Runtime.InteropServices;

namespace Tovrel.Desktop;

internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>
    /// Left to itself, the C library on Linux learns to keep freed blocks the size of a picture, once for every thread that has decoded
    /// one. That comes to some 150 MB after a few machines.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _))
            return;

        _ = mallopt(MmapThreshold, 256 << 10);
        _ = mallopt(ArenaMax, 2);

        // The graphics driver takes and frees a few megabytes in every frame. Giving those back each time costs more than the drawing.
        _ = mallopt(TrimThreshold, 8 << 20);
    }

    /// <summary>
    /// Gives back the pages of freed small blocks. The graphics driver and the picture library leave some 15 MB of them amid the heap at
    /// every change of scene, which the heap would otherwise keep. It takes a few milliseconds.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _))
            _ = malloc_trim(0);
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint keep);
}
