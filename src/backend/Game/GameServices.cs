using Microsoft.Extensions.DependencyInjection;
using Tovrel.Backend.Economy;
using Tovrel.Backend.Machines;

namespace Tovrel.Backend.Game;

internal static class GameServices
{
    public static IServiceCollection AddGame(this IServiceCollection services) => services
        .AddSingleton<MachineLibrary>()
        .AddSingleton<IReceiptVerifier, StandInReceipts>()
        .AddSingleton<GameWorld>()
        .AddSingleton<Login>()
        .AddSingleton<GameEndpoint>();
}
