/*
 * Writes to a uniquely named file beside the target, flushes it to disk and only then moves it
 * over the target, so a write that fails midway leaves the old content alone.
 */
using System.Text;

namespace Tovrel.Engine;

/// <summary>Replaces a file whole or not at all, making its folder if need be.</summary>
public static class AtomicFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string beside = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = File.Create(beside))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(beside, path, overwrite: true);
        }
        finally
        {
            // After a successful move there is nothing left to delete, which File.Delete accepts
            // silently.
            File.Delete(beside);
        }
    }
}
