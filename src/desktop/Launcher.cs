using Tovrel.Frame;
using Tovrel.Machines;
using Tovrel.Rules;

namespace Tovrel.Desktop;

/// <summary>Wires the game to the desktop and runs it until it quits.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        try
        {
            var solo = options.Machine == null ? null : FindMachine(options.Machine);
            using var log = new LogFile(options.DataFolder);
            using var host = new WindowHost(new AppOptions { DataFolder = options.DataFolder, Log = log.Write }, new WindowOptions());
            using var signals = new QuitSignals(host.App);
            host.App.Provide(new ClientOptions { Developer = options.Dev, ScenarioText = ReadScenario(options.ScenarioFile) });
            host.App.Root.Add<SceneObject>(solo == null ? new TitleScene() : PlayAlone(solo));
            host.Run();
            return 0;
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static MachineDefinition FindMachine(string name) =>
        MachineList.All.FirstOrDefault(machine => machine.Project == ProjectNames.Parse(name == "R3N" ? "R3" : name))
        ?? throw new LaunchException($"There is no machine {name}. Choose one of {string.Join(", ", MachineList.All.Select(m => m.Project))}.");

    private static string? ReadScenario(string? file) => file == null ? null : File.ReadAllText(file);

    private static GameManager PlayAlone(MachineDefinition machine)
    {
        var scene = SoloScene.Create(machine);
        Pictures.Preload(machine.Art(""));
        Pictures.Preload("frame/");
        return scene;
    }
}
