using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Machines;

/// <summary>A request that a bonus game or a start gate sends and yields. It ends answered, refused, or at once as offline.</summary>
/// <typeparam name="T">
/// What the machine reads from the reply. If reading throws, the reply counts as unreadable and nothing is applied.
/// </typeparam>
public sealed class MachineRequest<T> : Wait
{
    private readonly Exchange<T>? exchange;

    internal MachineRequest(Exchange<T>? exchange) => this.exchange = exchange;

    public override bool IsDone => exchange?.IsDone ?? true;

    /// <summary>Nothing was sent: the machine decides by itself.</summary>
    public bool IsOffline => exchange == null;

    /// <summary>When online and not answered, the player has closed a failure frame: no prize was won, and none may be shown.</summary>
    public bool IsAnswered => exchange?.IsAnswered ?? false;

    public T Value => exchange is { IsAnswered: true } answered ? answered.Value : default!;
}

public static class MachineRequest
{
    /// <summary>A pick ("B") or a turn of a wheel ("R", "W").</summary>
    public static MachineRequest<T> Bonus<T>(string mode, Func<Reply, T> read, IEnumerable<KeyValuePair<string, string>>? fields = null) =>
        new(LobbyManager.SendProtocolSpin(mode, 0, read, fields: fields));

    /// <summary>
    /// The jackpot pools. <paramref name="read"/> is given this machine's entry; without one the value is its type's default.
    /// </summary>
    public static MachineRequest<T?> Pools<T>(Func<Reply, T> read) => new(LobbyManager.SendProtocolJackpotAsync(reply => Own(reply, read)));

    private static T? Own<T>(Reply reply, Func<Reply, T> read) =>
        reply.Find("jackpot")?.Items.FirstOrDefault(IsOwn) is { } own ? read(own) : default;

    private static bool IsOwn(Reply entry) => entry.Find("gameType")?.Text == SharedManager.GetPlayProject().GameName;
}
