namespace Tovrel.Machines;

/// <summary>
/// Every machine of this assembly. A machine plugs in by having a <see cref="MachineDefinition"/>; nothing here names one.
/// </summary>
public static class MachineList
{
    public static IReadOnlyList<MachineDefinition> All { get; } =
    [
        .. typeof(MachineList).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(MachineDefinition)))
            .Select(type => (MachineDefinition)Activator.CreateInstance(type)!)
            .OrderBy(machine => machine.Project),
    ];
}
