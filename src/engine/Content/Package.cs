using System.IO.Hashing;

namespace Tovrel.Engine;

/// <summary>A zip of resources, which <see cref="Resources"/> serves from its loading until <see cref="Unload"/>.</summary>
public sealed class Package
{
    private Package(ResourceArchive archive)
    {
        Archive = archive;
        SceneName = archive.Exists("scene.txt") ? archive.ReadText("scene.txt").Trim() : null;
    }

    public ResourceArchive Archive { get; }

    /// <summary>The name of its file.</summary>
    public string Name => Archive.Name;

    /// <summary>The scene this package holds the resources of, if any.</summary>
    public string? SceneName { get; }

    /// <summary>Loads at once. Null when the file is missing, damaged, or does not match a given CRC-32.</summary>
    public static Package? Load(string path, uint? crc = null) => Mount(Read(path, crc));

    /// <summary>Like <see cref="Load"/>, but reads and checks the file while frames go on.</summary>
    public static Task<Package?> LoadAsync(string path, uint? crc = null)
    {
        var loaded = new TaskCompletionSource<Package?>();
        var app = App.Current;
        BackgroundWork.Run(() =>
        {
            var package = Read(path, crc);
            app.Post(() => loaded.SetResult(Mount(package)));
        });
        return loaded.Task;
    }

    /// <summary>Releases the package with everything that was made from it.</summary>
    public void Unload() => Resources.Unmount(Archive);

    private static Package? Mount(Package? package)
    {
        if (package != null)
            Resources.Mount(package.Archive);
        return package;
    }

    private static Package? Read(string path, uint? crc)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            if (crc != null && Crc32.HashToUInt32(bytes) != crc)
                throw new InvalidDataException("Its checksum does not match.");
            return new Package(new ZippedArchive(Path.GetFileName(path), bytes));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Package \"{path}\" cannot be loaded: {exception.Message}");
            return null;
        }
    }
}
