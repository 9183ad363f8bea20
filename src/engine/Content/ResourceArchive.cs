/*
 * Reads resource files by relative path, from a folder on disk or from a zip held in memory. A
 * subclass supplies the listing, the lookup and the raw bytes; streams and text are built on those
 * bytes. The folder is consulted anew on each call, while the zip is indexed once and unpacks an
 * entry on each read.
 */
using System.IO.Compression;

namespace Tovrel.Engine;

/// <summary>A set of resource files, each named by its path with its extension. Safe to read from any thread.</summary>
public abstract class ResourceArchive(string name)
{
    public string Name => name;

    public abstract IEnumerable<string> Files { get; }

    public abstract bool Exists(string file);

    public abstract byte[] ReadBytes(string file);

    /// <summary>
    /// The whole file is loaded first, so the stream keeps no file open and needs no lock.
    /// </summary>
    public Stream Open(string file) => new MemoryStream(ReadBytes(file), writable: false);

    public string ReadText(string file)
    {
        using var reader = new StreamReader(Open(file));
        return reader.ReadToEnd();
    }
}

internal sealed class FolderArchive(string folder) : ResourceArchive("resources")
{
    public override IEnumerable<string> Files => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
        : [];

    public override bool Exists(string file) => File.Exists(Path.Combine(folder, file));

    public override byte[] ReadBytes(string file) => File.ReadAllBytes(Path.Combine(folder, file));
}

/// <summary>Held in memory, so that its file may be replaced while it is mounted.</summary>
internal sealed class ZippedArchive : ResourceArchive
{
    /// <summary>
    /// The entries share one underlying stream and its position, so only one may be unpacked at a
    /// time.
    /// </summary>
    private readonly Lock reading = new();
    private readonly Dictionary<string, ZipArchiveEntry> entries = [];

    public ZippedArchive(string name, byte[] bytes) : base(name)
    {
        // When two entries have the same full name, the later one wins.
        foreach (var entry in new ZipArchive(new MemoryStream(bytes, writable: false)).Entries)
            entries[entry.FullName] = entry;
    }

    public override IEnumerable<string> Files => entries.Keys;

    public override bool Exists(string file) => entries.ContainsKey(file);

    public override byte[] ReadBytes(string file)
    {
        var entry = entries.GetValueOrDefault(file) ?? throw new FileNotFoundException($"Package \"{Name}\" holds no \"{file}\".");
        var bytes = new byte[entry.Length];
        lock (reading)
        {
            using var stream = entry.Open();
            // A decompressing stream may return fewer bytes than asked for; this reads on until
            // the array is full, or throws if the data ends early.
            stream.ReadExactly(bytes);
        }

        return bytes;
    }
}
