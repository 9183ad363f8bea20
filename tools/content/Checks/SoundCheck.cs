/*
 * Matches the names in each sounds.json against the .ogg files in the tree, and reports an entry
 * without a clip as a fault of its table.
 */
namespace Tovrel.ContentBuild.Checks;

/// <summary>Every entry of a sound table has its clip.</summary>
public static class SoundCheck
{
    public static void Run(ContentTree tree, Faults faults)
    {
        // Resource paths lack the leading machines/, so machines/s1/spin.ogg is found as
        // s1/spin.ogg.
        var clips = tree.FilesEndingIn(".ogg").Select(ContentTree.ResourcePath).ToHashSet();
        foreach (var file in tree.FilesEndingIn("/sounds.json"))
        {
            faults.Read(file, table =>
            {
                foreach (var entry in table.Entries("music").Concat(table.Entries("effects")))
                {
                    if (!clips.Contains($"{entry.Value.GetString()}.ogg"))
                        faults.Add(file, $"sound '{entry.Name}' has no file '{entry.Value}.ogg'");
                }
            });
        }
    }
}
