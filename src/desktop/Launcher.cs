/*
 * Starts the game in one of two ways: the whole game with a server link, or a single machine
 * without one. Run checks the machine and the settings, opens the log, then the window, and starts
 * the chosen way through the app before entering the host's loop. A LaunchException on the way
 * becomes one line on the error stream and exit code 1; other exceptions pass through.
 */
using Microsoft.Extensions.Configuration;
using Tovrel.Frame;
using Tovrel.Lobby;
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
            // Looked up first, so that a wrong name ends the start before a log or window exists.
            var solo = options.Machine == null ? null : FindMachine(options.Machine);
            var settings = ReadSettings();
            string folder = ServerLink.ClientFolder(options, settings);
            // The using declarations are disposed in reverse order: server, signals, host, log.
            // The log is opened before the host, which writes to it, and so outlives it.
            using var log = new LogFile(folder);
            var window = new WindowOptions { FirstPictures = TitleCard.Pictures };
            using var host = new WindowHost(new AppOptions { DataFolder = folder, Log = log.Write }, window);
            using var signals = new QuitSignals(host.App);
            TitleCard.Show(host);
            host.SetIcon("kit/coin.png");

            // Exactly one of solo and server is null, which is why solo can be taken as present in
            // the else branch below.
            using var server = solo == null ? new ServerLink(options, settings) : null;
            var client = new ClientOptions
            {
                Developer = options.Dev,
                ScenarioText = ReadScenario(options.ScenarioFile),
                Setting = path => settings[path],
            };
            if (server != null)
                host.App.Invoke(() => WholeGame.Start(client with { FileServer = server.Address, IsLiveServer = server.IsLive }));
            else
                host.App.Invoke(() => PlayAlone(solo!, client));
            host.Run();
            // Gives 1 if obtaining the server's address failed. Solo play has no server, so the
            // comparison is false and the code is 0.
            return server?.Address.IsFaulted == true ? 1 : 0;
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>
    /// R3N is accepted as another name for R3. An unknown name ends the launch with a list of the
    /// valid ones.
    /// </summary>
    private static MachineDefinition FindMachine(string name) =>
        MachineList.All.FirstOrDefault(machine => machine.Project == ProjectNames.Parse(name == "R3N" ? "R3" : name))
        ?? throw new LaunchException(
            $"There is no machine {name}. Choose one of {string.Join(", ", MachineList.All.Select(machine => machine.Project))}.");

    private static string? ReadScenario(string? file) => file == null ? null : File.ReadAllText(file);

    private static IConfiguration ReadSettings()
    {
        try
        {
            // The file is optional: without it a lookup yields null. Malformed JSON arrives as
            // InvalidDataException, whose innermost exception tells what is wrong.
            return new ConfigurationBuilder().AddJsonFile("settings.json", optional: true).Build();
        }
        catch (InvalidDataException exception)
        {
            throw new LaunchException($"settings.json cannot be read: {exception.GetBaseException().Message}");
        }
    }

    /// <summary>
    /// The options are provided first, and the scene joins the root last, after the preload calls
    /// for its pictures.
    /// </summary>
    private static void PlayAlone(MachineDefinition machine, ClientOptions options)
    {
        App.Current.Provide(options);
        LanguageChoice.Apply();
        var scene = SoloScene.Create(machine);
        Pictures.Preload(machine.Art(""));
        Pictures.Preload("frame/");
        App.Current.Root.Add(scene);
    }
}
