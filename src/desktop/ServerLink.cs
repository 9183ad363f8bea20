using Microsoft.Extensions.Configuration;
using Tovrel.Backend;

namespace Tovrel.Desktop;

/// <summary>The file server that the game talks to: the one given, the one in the settings, or else a backend of its own.</summary>
internal sealed class ServerLink : IDisposable
{
    private readonly Task<BackendHost>? embedded;

    /// <summary>Returns at once; an embedded backend starts while the first frames are drawn.</summary>
    public ServerLink(LaunchOptions options, IConfiguration settings)
    {
        var live = LiveServer(settings);
        IsLive = options.Server == null || options.Server == live;
        if ((options.Server ?? live) is { } remote)
        {
            Address = Task.FromResult(remote);
            return;
        }

        embedded = BackendHost.StartAsync(new() { DataFolder = options.DataFolder, TestMode = options.Dev, Configuration = settings });
        Address = AddressOf(embedded);
    }

    public Task<Uri> Address { get; }

    public bool IsLive { get; }

    /// <summary>
    /// Where the client keeps its sign-in, preferences and packages. Each outside server gets a folder of its own: shown another
    /// server's sign-in it would refuse it, and a guest whose sign-in is refused is lost.
    /// </summary>
    public static string ClientFolder(LaunchOptions options, IConfiguration settings) =>
        (options.Server ?? LiveServer(settings)) is { } remote
            ? Path.Combine(options.DataFolder, "servers", $"{remote.IdnHost.Replace(':', '-')}_{remote.Port}")
            : options.DataFolder;

    public void Dispose()
    {
        Task.WaitAny(Address);
        if (embedded is { IsCompletedSuccessfully: true })
            embedded.Result.Dispose();
    }

    private static Uri? LiveServer(IConfiguration settings) =>
        Uri.TryCreate(settings["Client:FileServer"], UriKind.Absolute, out var live) ? live : null;

    private static async Task<Uri> AddressOf(Task<BackendHost> starting)
    {
        try
        {
            return (await starting.ConfigureAwait(false)).Address;
        }
        catch (BackendStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            throw;
        }
    }
}
