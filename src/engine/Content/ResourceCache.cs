namespace Tovrel.Engine;

/// <summary>What was made from resource files, kept until the archive it came from is unmounted.</summary>
internal sealed class ResourceCache<T> where T : class
{
    private readonly Dictionary<string, (ResourceArchive Archive, T Value)> made = [];

    public ResourceCache() => Resources.Unmounted += Release;

    /// <summary>Null when no archive holds the file.</summary>
    public static T? Get(string file, Func<ResourceArchive, T> make)
    {
        var made = App.State<ResourceCache<T>>().made;
        if (made.TryGetValue(file, out var known))
            return known.Value;

        return Resources.Locate(file) is { } archive ? (made[file] = (archive, make(archive))).Value : null;
    }

    private void Release(ResourceArchive archive)
    {
        foreach (var (file, entry) in made)
        {
            if (entry.Archive == archive)
                made.Remove(file);
        }
    }
}
