using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Machines;

/// <summary>A request that a bonus game or a start gate sends and yields. It ends answered, refused, or at once as offline.</summary>
/// <typeparam name="T">
/// What the machine reads from the reply. If reading throws, the reply counts as unreadable and nothing is applied.
/// </typeparam>
public sealed class MachineRequest<T> : Wait
{
    private bool done;

    // A refused send answers inside the call, so what it sets must not be overwritten here.
    internal MachineRequest(Func<Reply, T> read, Func<ProtocolBase.OnReceiveHandler, Action<Reply>, bool> send)
    {
        IsOffline = !send((_, reply) => (IsAnswered, done) = (reply != null, true), reply => Value = read(reply));
        done |= IsOffline;
    }

    public override bool IsDone => done;

    /// <summary>Nothing was sent: the machine decides by itself.</summary>
    public bool IsOffline { get; }

    /// <summary>When online and not answered, the player has closed a failure frame: no prize was won, and none may be shown.</summary>
    public bool IsAnswered { get; private set; }

    public T Value { get; private set; } = default!;
}

public static class MachineRequest
{
    /// <summary>A pick ("B") or a turn of a wheel ("R", "W").</summary>
    public static MachineRequest<T> Bonus<T>(string mode, Func<Reply, T> read, IEnumerable<KeyValuePair<string, string>>? fields = null) =>
        new(read, (handler, check) => LobbyManager.SendProtocolSpin(mode, 0, handler, null, fields, 0, check));

    /// <summary>
    /// The jackpot pools. <paramref name="read"/> is given this machine's entry; without one the value is its type's default.
    /// </summary>
    public static MachineRequest<T?> Pools<T>(Func<Reply, T> read) => new(
        reply => reply.Find("jackpot")?.Items.FirstOrDefault(IsOwn) is { } entry ? read(entry) : default,
        LobbyManager.SendProtocolJackpotAsync);

    private static bool IsOwn(Reply entry) => entry.Find("gameType")?.Text == SharedManager.GetPlayProject().GameName;
}
