namespace Tovrel.ContentBuild;

/// <summary>File operations that are safe while other builds and running games read the same folders.</summary>
public static class Disk
{
    /// <summary>Readers see the old file or the new one, never a part.</summary>
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var beside = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(beside, bytes);
        File.Move(beside, path, overwrite: true);
    }

    /// <summary>Waits until no other process holds the lock.</summary>
    public static IDisposable Lock(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                Thread.Sleep(50);
            }
        }
    }

    public static void DeleteAllBut(string folder, IEnumerable<string> relativePaths)
    {
        var kept = relativePaths.Select(path => Path.GetFullPath(path, folder)).ToHashSet();
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(file => !kept.Contains(file)))
            File.Delete(file);
    }

    /// <summary>Makes a folder appear in a second place: a link where the system allows one, else a copy.</summary>
    public static void Link(string source, string target)
    {
        var folder = new DirectoryInfo(target);
        var relative = Path.GetRelativePath(folder.Parent!.FullName, source);
        if (folder.LinkTarget == relative)
            return;
        try
        {
            folder.Parent.Create();
            Directory.CreateSymbolicLink(target, relative);
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            Mirror(source, target);
        }
    }

    public static void Mirror(string source, string target)
    {
        if (new DirectoryInfo(target).LinkTarget != null)
            Directory.Delete(target);
        var files = Directory.GetFiles(source, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(source, file))
            .ToList();
        foreach (var file in files)
        {
            var from = new FileInfo(Path.Combine(source, file));
            var to = new FileInfo(Path.Combine(target, file));
            if (to.Exists && to.Length == from.Length && to.LastWriteTimeUtc == from.LastWriteTimeUtc)
                continue;
            to.Directory!.Create();
            from.CopyTo(to.FullName, overwrite: true);
        }
        DeleteAllBut(target, files);
    }
}
