using Tovrel.Requests;

namespace Tovrel.Lobby;

// What machines call. Every request is refused while the machine plays offline (null); it then draws its own results.
public sealed partial class LobbyManager
{
    private static LobbyManager? Online => SharedManager.IsHttp ? Instance : null;

    public static Exchange<T>? SendProtocolSpin<T>(
        string mode,
        int bet,
        Func<Reply, T> read,
        Action<Exchange<T>>? done = null,
        string? board = null,
        IEnumerable<KeyValuePair<string, string>>? fields = null,
        int level = 0) =>
        Send<ProtocolSpin, T>(request => request.Init(SharedManager.CurProjectID, mode, bet, board, fields, level), read, done);

    public static Exchange<T>? SendProtocolRoulette<T>(int index, Func<Reply, T> read, Action<Exchange<T>>? done = null) =>
        Send<ProtocolRoulette, T>(request => request.Init(index), read, done);

    public static Exchange<T>? SendProtocolJackpotAsync<T>(Func<Reply, T> read, Action<Exchange<T>>? done = null) =>
        Send<ProtocolJackpot, T>(request => request.Init(SharedManager.CurProjectID), read, done);

    private static Exchange<T>? Send<TRequest, T>(Action<TRequest> prepare, Func<Reply, T> read, Action<Exchange<T>>? done)
        where TRequest : ProtocolBase, new()
    {
        if (Online is not { } lobby)
            return null;

        // The request belongs to the machine's host, so that no reply outlives the machine that asked for it.
        var request = SharedManager.Instance!.GetOrAttach<TRequest>();
        var route = new Route(lobby.popupMessage, ExeConnect.RequireOnline, ExeTryConnect.ReTryOnly, IsNetLoading: false);
        return request.Send(() => prepare(request), route, read, done);
    }
}
