using System.Collections.Concurrent;

namespace Tovrel.Engine;

/// <summary>The pictures of the built-in resources and of the loaded packages, by name. A package takes its own with it.</summary>
public static class Pictures
{
    /// <summary>Built-in pictures never change, so every application in the process shares their pixels.</summary>
    private static readonly ConcurrentDictionary<string, PictureSet> BuiltIn = new();

    public static bool Exists(string name) => Lookup(name) != null;

    /// <summary>The natural size, in design units.</summary>
    public static Vector2 SizeOf(string name) => Find(name)?.Size ?? default;

    /// <summary>Decodes, off the frame loop, every picture whose name starts with a prefix such as "s1/".</summary>
    public static Task Preload(string prefix)
    {
        var wanted = App.State<Shelf>().Sets
            .SelectMany(entry => entry.Set.Assets)
            .Where(asset => asset.Key.StartsWith(prefix, StringComparison.Ordinal))
            .ToList();
        return BackgroundWork.Run(() => Parallel.ForEach(wanted, new() { MaxDegreeOfParallelism = 3 }, asset => asset.Value.Preload()));
    }

    /// <summary>
    /// Frees the pixels of pictures that are not on screen. For a change of scene: while a cover hides the old one, or as it comes over a
    /// scene that is left for good.
    /// </summary>
    public static void Trim()
    {
        var sets = App.State<Shelf>().Sets;
        foreach (var asset in sets.SelectMany(entry => entry.Set.Assets.Values))
            asset.DropTexture(keepFrom: Time.Frame - 1);

        // Another application may be drawing from the built-in ones.
        foreach (var asset in sets.Skip(1).SelectMany(entry => entry.Set.Assets.Values))
            asset.DropImage(keepFrom: Time.Frame - 1);
    }

    /// <summary>Logs an error when there is none of that name.</summary>
    internal static PictureAsset? Find(string name)
    {
        var asset = Lookup(name);
        if (asset == null)
            Log.Error($"There is no picture \"{name}\".");
        return asset;
    }

    internal static PictureAsset? Lookup(string name)
    {
        var sets = App.State<Shelf>().Sets;
        for (int i = sets.Count - 1; i >= 0; i--)
        {
            if (sets[i].Set.Assets.TryGetValue(name, out var asset))
                return asset;
        }

        return null;
    }

    private sealed class Shelf : IDisposable
    {
        public Shelf()
        {
            var folder = Resources.Archives[0];
            Sets = [(folder, BuiltIn.GetOrAdd(App.Current.Options.ResourceFolder, _ => new PictureSet(folder)))];
            foreach (var archive in Resources.Archives.Skip(1))
                Add(archive);
            Resources.Mounted += Add;
            Resources.Unmounted += Remove;
        }

        public List<(ResourceArchive Archive, PictureSet Set)> Sets { get; }

        public void Dispose()
        {
            while (Sets.Count > 1)
                Remove(Sets[^1].Archive);

            // Textures belong to this application's window.
            foreach (var asset in Sets[0].Set.Assets.Values)
                asset.DropTexture();
        }

        private void Add(ResourceArchive archive) => Sets.Add((archive, new PictureSet(archive)));

        private void Remove(ResourceArchive archive)
        {
            int index = Sets.FindIndex(entry => entry.Archive == archive);
            if (index < 1)
                return;

            foreach (var asset in Sets[index].Set.Assets.Values)
                asset.Release();
            Sets.RemoveAt(index);
        }
    }
}
