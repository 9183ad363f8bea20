using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend;

/// <summary>A running backend: file server, authentication service and game server on one address.</summary>
public sealed class BackendHost : IAsyncDisposable, IDisposable
{
    private readonly WebApplication app;
    private readonly Database database;
    private int disposed;

    private BackendHost(WebApplication app, Database database)
    {
        this.app = app;
        this.database = database;
        Address = new Uri(app.Urls.First());
        Office = new BackOffice(app.Services);
    }

    public Uri Address { get; }

    public BackendSettings Settings => app.Services.GetRequiredService<BackendSettings>();

    /// <summary>Looks into the records and seeds them, for tests and screenshots. No request reaches it.</summary>
    public BackOffice Office { get; }

    /// <summary>Starts on the thread pool, so the caller's first frame need not wait.</summary>
    /// <exception cref="BackendStartException">The data folder is in use, its database is unreadable or the address is taken.</exception>
    public static Task<BackendHost> StartAsync(BackendOptions options) => Task.Run(async () =>
    {
        var settings = ReadSettings(options);
        var database = Database.Open(options);
        try
        {
            return new BackendHost(await Listen(options, settings, database), database);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    });

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private static BackendSettings ReadSettings(BackendOptions options)
    {
        try
        {
            return BackendSettings.From(options.Configuration);
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            throw new BackendStartException($"The settings cannot be read: {e.Message}", e);
        }
    }

    // An embedded backend asks for its last port first, so that links mailed in an earlier run still work.
    private static async Task<WebApplication> Listen(BackendOptions options, BackendSettings settings, Database database)
    {
        const string lastPort = "port";
        var port = options.IsEmbedded ? await database.Run(sql => sql.Document(lastPort, () => 0)) : 0;
        while (true)
        {
            var app = BackendApp.Build(options, settings, database, port);
            try
            {
                await app.StartAsync();
            }
            catch (Exception e) when (e is IOException or SocketException or FormatException or InvalidOperationException)
            {
                await app.DisposeAsync();
                if (port == 0)
                    throw new BackendStartException($"The backend cannot listen on {options.Urls ?? "a loopback port"}: {e.Message}", e);

                port = 0;
                continue;
            }

            if (options.IsEmbedded)
                await database.Run(sql => sql.SaveDocument(lastPort, new Uri(app.Urls.First()).Port));
            return app;
        }
    }
}
