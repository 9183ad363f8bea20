namespace Tovrel.Engine;

/// <summary>The files of the built-in folder and the loaded packages, by path with extension. A later archive hides an earlier.</summary>
public static class Resources
{
    public static event Action<ResourceArchive>? Mounted
    {
        add => Shelf.Mounted += value;
        remove => Shelf.Mounted -= value;
    }

    /// <summary>Raised after an archive has left <see cref="Archives"/>: release whatever was made from it.</summary>
    public static event Action<ResourceArchive>? Unmounted
    {
        add => Shelf.Unmounted += value;
        remove => Shelf.Unmounted -= value;
    }

    /// <summary>The built-in folder first, then the packages in the order they were loaded.</summary>
    public static IReadOnlyList<ResourceArchive> Archives => Shelf.Archives;

    private static State Shelf => App.State<State>();

    /// <summary>The archive that holds the file, or null.</summary>
    public static ResourceArchive? Locate(string file) => Shelf.Archives.FindLast(archive => archive.Exists(file));

    public static bool Exists(string file) => Locate(file) != null;

    public static Stream Open(string file) => Holder(file).Open(file);

    public static byte[] ReadBytes(string file) => Holder(file).ReadBytes(file);

    public static string ReadText(string file) => Holder(file).ReadText(file);

    public static void Mount(ResourceArchive archive)
    {
        Shelf.Archives.Add(archive);
        Shelf.Mounted?.Invoke(archive);
    }

    public static void Unmount(ResourceArchive archive)
    {
        if (Shelf.Archives.Remove(archive))
            Shelf.Unmounted?.Invoke(archive);
    }

    private static ResourceArchive Holder(string file) => Locate(file) ?? throw new FileNotFoundException($"No resource \"{file}\".");

    private sealed class State
    {
        public List<ResourceArchive> Archives { get; } = [new FolderArchive(App.Current.Options.ResourceFolder)];

        public Action<ResourceArchive>? Mounted { get; set; }

        public Action<ResourceArchive>? Unmounted { get; set; }
    }
}
