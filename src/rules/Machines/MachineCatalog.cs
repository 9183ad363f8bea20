namespace Tovrel.Rules;

/// <summary>Every machine that can be played.</summary>
public static class MachineCatalog
{
    public static IReadOnlyList<MachineRules> All { get; } =
    [
        new S1.S1Rules(),
    ];

    public static MachineRules? Find(PROJECT project) => All.FirstOrDefault(machine => machine.Project == project);
}
