/*
 * Digests content with XxHash128, or describes a file by its metadata.
 */
using System.IO.Hashing;
using System.Text;

namespace Tovrel.ContentBuild;

/// <summary>Short digests that tell whether work has been done already.</summary>
public static class Fingerprint
{
    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static string Of(byte[] bytes) => Convert.ToHexStringLower(XxHash128.Hash(bytes));

    /// <summary>
    /// Built from path, length and write time without reading the content; an absent file gives its
    /// path alone.
    /// </summary>
    public static string OfFile(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? $"{path} {file.Length} {file.LastWriteTimeUtc.Ticks}" : path;
    }
}
