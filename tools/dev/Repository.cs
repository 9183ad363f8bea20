/*
 * Finds the source tree by climbing from the program's own folder, not the working directory, to
 * the nearest folder that holds Tovrel.slnx.
 */
namespace Tovrel.Dev;

/// <summary>The source tree that this workshop was built from.</summary>
internal static class Repository
{
    /// <summary>
    /// Searched once, when the type is initialised, so a failed search reaches the caller inside a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tovrel.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The workshop runs only inside the source tree.");
    }
}
