namespace Tovrel.Machines;

/// <summary>What a machine keeps from one visit to the next, for as long as the application runs.</summary>
public sealed class MachineMemory
{
    public PlayReport Report { get; } = new();

    /// <summary>The help page that was shown last.</summary>
    public int CurIndex { get; set; }

    public int SpinCount { get; set; }

    public static MachineMemory Of(PROJECT project)
    {
        var all = App.State<Dictionary<PROJECT, MachineMemory>>();
        return all.TryGetValue(project, out var memory) ? memory : all[project] = new();
    }
}
