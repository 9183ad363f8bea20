namespace Tovrel.Frame;

/// <summary>All that the client knows of a machine. The program hands it the list as <see cref="MachineScenes"/>.</summary>
public interface IMachine
{
    RxInfo Info { get; }

    /// <summary>Builds the scene, to be added to the application's root. The machine's package must be loaded.</summary>
    SceneObject CreateScene();
}

/// <summary>The machines that this program can play.</summary>
public sealed class MachineScenes(IReadOnlyList<IMachine> machines)
{
    public static IReadOnlyList<IMachine> All => App.Service<MachineScenes>().Machines;

    private IReadOnlyList<IMachine> Machines => machines;

    public static IMachine? Find(PROJECT project) => All.FirstOrDefault(machine => machine.Info.Project == project);
}
