/*
 * Registers the game's services as singletons, so all requests share one of each and they must
 * cope with concurrent use. The writer is chosen once, when first needed: ReplyBeforeCommit
 * requires both test mode and its fault setting, and otherwise QueuedWriter is used.
 */
using Microsoft.Extensions.DependencyInjection;
using Tovrel.Backend.Economy;
using Tovrel.Backend.Machines;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

internal static class GameServices
{
    public static IServiceCollection AddGame(this IServiceCollection services) => services
        .AddSingleton<MachineLibrary>()
        .AddSingleton<IReceiptVerifier, StandInReceipts>()
        .AddSingleton<GameWorld>()
        .AddSingleton<Login>()
        .AddSingleton<IGameWriter>(provider => provider.GetRequiredService<BackendOptions>().TestMode
            && provider.GetRequiredService<BackendSettings>().Faults.ReplyBeforeCommit
                ? new ReplyBeforeCommit(provider.GetRequiredService<Database>())
                : new QueuedWriter(provider.GetRequiredService<Database>()))
        .AddSingleton<GameEndpoint>();
}
