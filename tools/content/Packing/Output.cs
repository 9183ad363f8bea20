using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;

namespace Tovrel.ContentBuild.Packing;

/// <summary>Writes the resources folder and the packages, touching only what has changed since the last run.</summary>
public sealed class Output(string folder)
{
    private static readonly DateTimeOffset FixedDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly Dictionary<string, Written> _written = [];
    private Dictionary<string, Written> _before = [];

    public void Write(Archives archives)
    {
        // The ledger is gone while files change, so that an interrupted run is never taken for a finished one.
        var ledger = Path.Combine(folder, "ledger.json");
        if (File.Exists(ledger))
            _before = JsonSerializer.Deserialize<Dictionary<string, Written>>(File.ReadAllText(ledger))!;
        File.Delete(ledger);

        foreach (var entry in archives.BuiltIn)
            Put("resources", entry);
        var manifest = archives.Packages
            .OrderBy(package => CarouselRank(package.Key))
            .Select(package => (package.Key, File: Put("packages", Zip(package.Key, package.Value))))
            .Select(package => new { name = package.Key, crc = package.File.Crc, size = package.File.Size });
        Put("packages", Entry.OfText("packages.json", JsonSerializer.Serialize(manifest)));

        Disk.DeleteAllBut(Path.Combine(folder, "resources"), archives.BuiltIn.Select(entry => entry.Name));
        Disk.DeleteAllBut(Path.Combine(folder, "packages"), archives.Packages.Keys.Append("packages.json"));
        Disk.Write(ledger, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(_written)));
    }

    /// <summary>
    /// The list's order, which is the carousel's: the two packages that every machine uses, then the sisters, then the R series, each
    /// by number, so that a machine takes its place by its name alone.
    /// </summary>
    private static (int Series, int Number) CarouselRank(string package) => package switch
    {
        "logo" => (0, 0),
        "shared" => (1, 0),
        _ => (package[0] switch { 's' => 2, 'r' => 3, _ => 4 }, int.TryParse(package.AsSpan(1), out var number) ? number : int.MaxValue),
    };

    /// <summary>Equal content gives equal bytes, so a rebuild never makes players download a package again.</summary>
    private static Entry Zip(string name, List<Entry> entries) =>
        new(name, Fingerprint.Of(string.Join('\n', entries.Select(entry => $"{entry.Name} {entry.Signature}"))), () =>
        {
            var bytes = new MemoryStream();
            using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            {
                foreach (var entry in entries)
                {
                    var isText = Path.GetExtension(entry.Name) is ".json" or ".txt";
                    var member = zip.CreateEntry(entry.Name, isText ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                    member.LastWriteTime = FixedDate;
                    using var stream = member.Open();
                    stream.Write(entry.Read());
                }
            }
            return bytes.ToArray();
        });

    private Written Put(string kind, Entry entry)
    {
        var key = $"{kind}/{entry.Name}";
        var path = Path.Combine(folder, key);
        if (_before.TryGetValue(key, out var known) && known.Signature == entry.Signature && File.Exists(path))
            return _written[key] = known;
        var bytes = entry.Read();
        Disk.Write(path, bytes);
        return _written[key] = new Written(entry.Signature, Crc32.HashToUInt32(bytes), bytes.Length);
    }

    private sealed record Written(string Signature, uint Crc, long Size);
}
