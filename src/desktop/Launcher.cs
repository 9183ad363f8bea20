namespace Tovrel.Desktop;

/// <summary>Wires the game to the desktop and runs it until it quits.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        try
        {
            using var log = new LogFile(options.DataFolder);
            using var host = new WindowHost(new AppOptions { DataFolder = options.DataFolder, Log = log.Write }, new WindowOptions());
            using var signals = new QuitSignals(host.App);
            host.App.Root.Add(new TitleScene());
            host.Run();
            return 0;
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
