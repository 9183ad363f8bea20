/*
 * Holds one shared rules object per listed machine, built once when the class is first used, and
 * looks it up by project with a linear search. Callers share these objects, so a rules class must
 * keep no state of a game.
 */
namespace Tovrel.Rules;

/// <summary>Every machine that can be played.</summary>
public static class MachineCatalog
{
    public static IReadOnlyList<MachineRules> All { get; } =
    [
        new S1.S1Rules(),
        new S2.S2Rules(),
        new S3.S3Rules(),
        new S4.S4Rules(),
        new S5.S5Rules(),
        new R2.R2Rules(),
        new R3.R3Rules(),
        new R4.R4Rules(),
        new R5.R5Rules(),
        new R6.R6Rules(),
        new R7.R7Rules(),
        new R8.R8Rules(),
        new R9.R9Rules(),
        new R11.R11Rules(),
        new R12.R12Rules(),
    ];

    /// <summary>
    /// Null for a project that is not listed, which makes the level check below answer false.
    /// </summary>
    public static MachineRules? Find(PROJECT project) => All.FirstOrDefault(machine => machine.Project == project);

    /// <inheritdoc cref="MachineRules.HasLevels"/>
    public static bool HasLevels(this PROJECT project) => Find(project)?.HasLevels == true;
}
