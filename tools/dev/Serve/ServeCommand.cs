/*
 * Builds the `serve` subcommand, which runs the backend in this process until it is told to stop.
 * The options are gathered into one BackendOptions, and Run starts the host from it, prints the
 * address and waits. Stopping it is a normal end with exit code 0; a BackendStartException prints
 * its message and gives 1.
 */
using System.CommandLine;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Tovrel.Backend;

namespace Tovrel.Dev.Serve;

internal sealed class ServeCommand : IDevCommand
{
    /// <summary>Before the names of settings given in the environment, such as <c>TOVREL_Backend__Status=50</c>.</summary>
    private const string SettingsPrefix = "TOVREL_";

    public Command Build()
    {
        var urls = new Option<string>("--urls") { Description = "Where to listen.", DefaultValueFactory = _ => "http://127.0.0.1:5080" };
        var data = new Option<string>("--data") { Description = "The folder for the database and the outbox.", Required = true };
        var testMode = new Option<bool>("--test-mode") { Description = "Honour forced results and stand-in receipts." };
        var command = new Command("serve", "Run the backend alone, until Ctrl+C.") { urls, data, testMode };
        // The environment is added after settings.json, so it wins where both set a key. The
        // prefix is cut off and a double underscore parts the sections: TOVREL_Backend__Status=50
        // is read as Backend:Status. System.CommandLine cancels the stop token on Ctrl+C.
        command.SetAction((result, stop) => Run(
            new BackendOptions
            {
                Urls = result.GetRequiredValue(urls),
                DataFolder = result.GetRequiredValue(data),
                TestMode = result.GetValue(testMode),
                Configuration = new ConfigurationBuilder()
                    .AddJsonFile("settings.json", optional: true)
                    .AddEnvironmentVariables(SettingsPrefix)
                    .Build(),
                Logging = logging => logging.AddSimpleConsole(),
            },
            stop));
        return command;
    }

    private static async Task<int> Run(BackendOptions options, CancellationToken stop)
    {
        try
        {
            // Disposed on leaving the try block, so the host is also shut down after Ctrl+C.
            await using var host = await BackendHost.StartAsync(options);
            Console.WriteLine($"Listening on {host.Address}");
            // Cancelling is the only way out of this endless delay. Without SuppressThrowing it
            // would throw, and the `return 0` below would not be reached.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (BackendStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
