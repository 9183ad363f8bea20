namespace Tovrel.Machines;

/// <summary>One machine without the lobby, played offline from the packages that lie beside the program.</summary>
public static class SoloScene
{
    /// <exception cref="FileNotFoundException">The machine's packages are not there.</exception>
    public static GameManager Create(MachineDefinition machine)
    {
        string folder = Path.Combine(App.Current.Options.ResourceFolder, "..", "packages");
        foreach (string name in (string[])["logo", machine.Project.ContentId()])
        {
            _ = Package.Load(Path.Combine(folder, name), crc: null)
                ?? throw new FileNotFoundException($"The package \"{name}\" is missing.");
        }

        return new GameManager(machine);
    }
}
