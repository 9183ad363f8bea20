/*
 * Builds the web application from its options, settings and database, and returns it without
 * starting it. Connections are bounded first, by the wrapped listener and the guards on each
 * endpoint; requests then pass the middleware and reach the pages, accounts, files or game. The
 * same ConnectionRoom serves the listener and the guards, so both judge by one state.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Tovrel.Backend.Accounts;
using Tovrel.Backend.Files;
using Tovrel.Backend.Game;
using Tovrel.Backend.Pages;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend;

/// <summary>Puts the web application together.</summary>
internal static class BackendApp
{
    private const int LargestBody = 64 * 1024;

    /// <summary>
    /// The loopback port counts only when the backend is embedded; 0 lets the system pick a free
    /// one.
    /// </summary>
    public static WebApplication Build(BackendOptions options, BackendSettings settings, Database database, int loopbackPort)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        var bounds = ConnectionBounds.ForThisProcess();
        var shares = new AddressShares(settings);
        // Connections are timed as the server's own limits are, on the real clock: tests step the game's.
        var room = new ConnectionRoom(bounds.Served, TimeProvider.System);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = LargestBody;
            bounds.Apply(kestrel.Limits, settings.Connections);
            // The guards nest in this order: a connection over its address's share is turned away
            // before it reaches the room or the first-byte timer.
            kestrel.ConfigureEndpointDefaults(listen =>
                listen.Use(shares.Guard).Use(room.Guard).Use(FirstByte.Within(ConnectionBounds.HeaderTime(settings.Connections))));
            // Has to follow ConfigureEndpointDefaults, whose guards apply only to endpoints added
            // after it.
            if (options.IsEmbedded)
                kestrel.Listen(IPAddress.Loopback, loopbackPort);
        });
        if (options.Urls is { } urls)
            builder.WebHost.UseUrls(urls.Split(';'));
        // Comes after UseKestrelCore, because it removes the listener factories registered so far
        // and puts its own in their place.
        BoundedListenerFactory.WrapTransport(builder.Services, bounds.Accepted, room.Refuses);

        options.Logging?.Invoke(builder.Logging);
        ServerLog.Screen(builder.Logging);

        builder.Services
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2))
            .AddSingleton(options)
            .AddSingleton(options.Time)
            .AddSingleton(settings)
            .AddSingleton(database)
            .AddSingleton<FullDisk>()
            .AddSingleton<FileServer>()
            .AddAccounts()
            .AddRateLimits()
            .AddGame();

        var app = builder.Build();
        // Each middleware wraps those added after it, so ReplyWatch stands around them all, and a
        // request stopped by the rate limiter reaches no endpoint.
        ReplyWatch.Use(app);
        app.UseNoFraming();
        app.UseJsonCallsOnly();
        app.UseRateLimiter();
        app.MapPages();
        app.MapAccounts();
        app.Services.GetRequiredService<FileServer>().Map(app);
        app.Services.GetRequiredService<GameEndpoint>().Map(app);
        return app;
    }

    /// <summary>The program that hosts the backend decides when it stops; process signals are not ours to catch.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        /// <summary>
        /// Already complete, so the host's start goes on without waiting for anything.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
