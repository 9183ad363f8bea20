using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>A request that a timed sequence waits for. What its reply held is then in its properties, unless it reports an error.</summary>
public abstract class EconomyRequest : ProtocolBase
{
    /// <summary>Sends it on the lobby's overlay. The wait lasts through any failure frame.</summary>
    public Wait Send(ExeTryConnect tryType, bool isNetLoading, float blockGroupAlpha = 1)
    {
        Execute(LobbyManager.Instance!.popupMessage, ExeConnect.RequireOnline, tryType, isNetLoading, blockGroupAlpha);
        return Wait.While(() => runing);
    }
}
