using Tovrel.Requests;

namespace Tovrel.Lobby;

// What machines call. Every request is refused while the machine plays offline; it then draws its own results.
public sealed partial class LobbyManager
{
    private static LobbyManager? Online => SharedManager.IsHttp ? Instance : null;

    /// <param name="check">Reads the machine's own keys before anything is applied; see <see cref="ProtocolBase.Check"/>.</param>
    public static bool SendProtocolSpin(
        string mode,
        int bet,
        ProtocolBase.OnReceiveHandler handler,
        string? board = null,
        IEnumerable<KeyValuePair<string, string>>? fields = null,
        int level = 0,
        Action<Reply>? check = null) =>
        Send<ProtocolSpin>(request => request.Init(SharedManager.CurProjectID, mode, bet, board, fields, level), handler, check);

    public static bool SendProtocolRoulette(ProtocolBase.OnReceiveHandler handler, int index) =>
        Send<ProtocolRoulette>(request => request.Init(index), handler, null);

    public static bool SendProtocolJackpotAsync(ProtocolBase.OnReceiveHandler handler, Action<Reply>? check = null) =>
        Send<ProtocolJackpot>(request => request.Init(SharedManager.CurProjectID), handler, check);

    private static bool Send<T>(Action<T> prepare, ProtocolBase.OnReceiveHandler handler, Action<Reply>? check)
        where T : ProtocolBase, new()
    {
        if (Online is not { } lobby)
            return false;

        // The request belongs to the machine's host, so that no reply outlives the machine that asked for it.
        var request = SharedManager.Instance!.GetOrAttach<T>();

        // The exchange under way keeps its form and its handler; the second caller is told at once that nothing was sent.
        if (request.runing)
        {
            Log.Warning($"{typeof(T).Name} is still running: a second send is refused.");
            handler(request, null);
            return true;
        }

        prepare(request);
        request.OnRecive = handler;
        request.Check = check;
        request.Execute(lobby.popupMessage, ExeConnect.RequireOnline, ExeTryConnect.ReTryOnly, isNetLoading: false);
        return true;
    }
}
