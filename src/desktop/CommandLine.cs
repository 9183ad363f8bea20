/*
 * Declares the options, parses the arguments and hands the outcome to the launch delegate as
 * LaunchOptions. The delegate's result becomes the exit code. An argument that fails to parse is
 * reported by the library, and the delegate is not called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tovrel.Desktop;

public static class CommandLine
{
    /// <summary>Launches with the options and returns the exit code; or, for help or a wrong option, prints the usage instead.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> launch)
    {
        Option<string> machine = new("--machine") { Description = "Play one machine alone, offline.", HelpName = "S1" };
        Option<DirectoryInfo> data = new("--data") { Description = "Keep accounts, preferences and logs here.", HelpName = "DIR" };
        Option<Uri> server = new("--server")
        {
            Description = "Use another file server, with a sign-in of its own. What is kept for it goes to servers/ in the data folder.",
            HelpName = "ADDRESS",
        };
        Option<bool> dev = new("--dev") { Description = "Show the developer panel, with the backend in test mode." };
        Option<FileInfo> scenario = new("--scenario") { Description = "Force results from this file. Implies --dev.", HelpName = "FILE" };
        server.CustomParser = ParseAddress;
        // A missing scenario file thus fails as a wrong option, before the game starts.
        scenario.AcceptExistingOnly();

        var command = new RootCommand("Tovrel Slots: slot machines for virtual money.") { machine, data, server, dev, scenario };
        // Runs only after a parse without errors. Options left out come as null or false: the data
        // folder then falls back to its default, and a scenario turns Dev on by itself. Machine
        // names are raised to upper case, so s1 and S1 are the same.
        command.SetAction(given => launch(new LaunchOptions
        {
            Machine = given.GetValue(machine)?.ToUpperInvariant(),
            DataFolder = given.GetValue(data)?.FullName ?? LaunchOptions.DefaultDataFolder,
            Server = given.GetValue(server),
            Dev = given.GetValue(dev) || given.GetValue(scenario) != null,
            ScenarioFile = given.GetValue(scenario)?.FullName,
        }));

        // The game answers an interrupt itself.
        return command.Parse(arguments).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// Accepts absolute http and https addresses only: "example" has no scheme and ftp is the wrong
    /// one. The added error fails the parse, so the null does not reach the launch.
    /// </summary>
    private static Uri? ParseAddress(ArgumentResult result)
    {
        if (Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;

        result.AddError("--server needs an address that starts with http:// or https://.");
        return null;
    }
}
