/*
 * Builds a machine's data from its three JSON files, found under the machines folder beside the
 * test binaries; a missing file throws.
 */
namespace Tovrel.Rules.Tests;

/// <summary>The data that the game ships with.</summary>
internal static class Shipped
{
    public static MachineData Load(PROJECT project) =>
        MachineData.FromFiles(Read(project, "rule.json"), Read(project, "reels.json"), Read(project, "paylines.json"));

    public static string Read(PROJECT project, string file) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "machines", project.ContentId(), file));
}
