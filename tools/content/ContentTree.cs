namespace Tovrel.ContentBuild;

/// <summary>The source folder, and the rules that turn its paths into resource names and packages.</summary>
public sealed class ContentTree
{
    public ContentTree(string root)
    {
        Root = Path.GetFullPath(root);
        Files = Directory.GetDirectories(Root)
            .Where(folder => Path.GetFileName(folder) != "node_modules")
            .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            .Select(Relative)
            .Order(StringComparer.Ordinal)
            .ToArray();
        Machines = Files.Where(file => file.StartsWith("machines/", StringComparison.Ordinal))
            .Select(file => TopFolder(ResourcePath(file)))
            .ToHashSet();
    }

    public string Root { get; }

    /// <summary>Every source file, relative to the root and with forward slashes.</summary>
    public IReadOnlyList<string> Files { get; }

    public IReadOnlySet<string> Machines { get; }

    public static string ResourcePath(string file) => file.StartsWith("machines/", StringComparison.Ordinal) ? file[9..] : file;

    public static string TopFolder(string resource) => resource.Split('/')[0];

    public string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    public string FullPath(string file) => Path.Combine(Root, file);

    public IEnumerable<string> FilesEndingIn(string end) => Files.Where(file => file.EndsWith(end, StringComparison.Ordinal));

    /// <summary>The package that carries a resource, or null when it is built in.</summary>
    public string? PackageOf(string resource)
    {
        var top = TopFolder(resource);
        if (Machines.Contains(top))
            return resource == $"{top}/logo" || resource == $"{top}/banner" ? "logo" : top;
        return top == "shared" ? top : null;
    }
}
