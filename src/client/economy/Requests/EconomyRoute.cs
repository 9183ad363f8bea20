using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>
/// How the economy sends: on the lobby's overlay, insisting on the server. A sequence yields the exchange; what an accepted reply held
/// is then in the request's properties.
/// </summary>
public static class EconomyRoute
{
    public static Route Online(ExeTryConnect tryType, bool isNetLoading, float blockGroupAlpha = 1) =>
        new(LobbyManager.Instance!.popupMessage, ExeConnect.RequireOnline, tryType, isNetLoading, blockGroupAlpha);
}
