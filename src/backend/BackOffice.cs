using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Tovrel.Backend.Accounts;
using Tovrel.Backend.Game;
using Tovrel.Backend.Machines;
using Tovrel.Backend.Players;
using Tovrel.Backend.Storage;
using Tovrel.Rules;

namespace Tovrel.Backend;

/// <summary>A player as the backend's records have it. <paramref name="Items"/> includes a ticket in use.</summary>
public sealed record PlayerSummary(
    int UserNo,
    string Nickname,
    long Gold,
    int Jewels,
    long Exp,
    int Fame,
    ItemKind? Avatar,
    IReadOnlyList<Item> Items,
    IReadOnlyDictionary<ItemKind, int> Gems);

/// <summary>
/// Reads and seeds the records of a running backend. Every call waits for its own transaction, and the ledger stays true.
/// </summary>
public sealed class BackOffice
{
    private readonly Database database;
    private readonly GameWorld world;
    private readonly Outbox outbox;

    internal BackOffice(IServiceProvider services)
    {
        database = services.GetRequiredService<Database>();
        world = services.GetRequiredService<GameWorld>();
        outbox = services.GetRequiredService<Outbox>();
    }

    /// <summary>The outbox, oldest first.</summary>
    public IReadOnlyList<SentMail> Mail() => outbox.Read();

    public IReadOnlyList<PlayerSummary> Players() =>
        Run(sql => sql.Rows($"SELECT UserNo FROM Players ORDER BY UserNo", row => row.GetInt32(0))).ConvertAll(Player);

    public PlayerSummary Player(int userNo) => Run(sql =>
    {
        var player = Call(sql, userNo).Player;
        var state = player.State;
        return new PlayerSummary(
            userNo, player.Nickname, player.Gold, player.Jewels, player.Exp, state.Fame, state.Avatar, state.Items, state.Season.Gems);
    });

    public IReadOnlyList<LedgerEntry> Ledger(int userNo) => Run(sql => sql.Rows(
        $"SELECT Id, Time, Request, Ct, Bet, Gold, Jewels FROM Ledger WHERE UserNo = {userNo} ORDER BY Id",
        row => new LedgerEntry(
            row.GetInt64(0), userNo, row.GetInt64(1), row.GetString(2), row.GetInt32(3),
            row.GetInt64(4), row.GetInt64(5), row.GetInt32(6))));

    public MachineState MachineState(int userNo, PROJECT machine) =>
        Run(sql => Call(sql, userNo).State.Machines.GetValueOrDefault(machine) ?? new MachineState());

    public JackpotPools Pools(PROJECT machine) => Run(sql => Seat.LoadPools(sql, machine));

    public void SetPool(PROJECT machine, CEREMONY_JACKPOT tier, long gold) => Run(sql =>
    {
        var pools = Seat.LoadPools(sql, machine);
        pools[tier] = gold;
        Seat.SavePools(sql, machine, pools);
        return pools;
    });

    public void SetGold(int userNo, long gold) => Change(userNo, call => call.Player.AddGold(gold - call.Player.Gold));

    public void SetJewels(int userNo, int jewels) => Change(userNo, call => call.Player.AddJewels(jewels - call.Player.Jewels));

    public void SetExp(int userNo, long exp) => Change(userNo, call => call.Player.Exp = call.State.Season.Exp = exp);

    public void SetNickname(int userNo, string nickname) => Change(userNo, call => call.Sql.Rename(call.Player, nickname));

    /// <summary>Gives gold, jewels, gems, VIP days, a ticket or an avatar, as a reward would.</summary>
    public void Give(int userNo, Prize prize) => Change(userNo, call => call.Give(prize));

    /// <summary>Gives an avatar and puts it on.</summary>
    public void Wear(int userNo, ItemKind avatar) => Change(userNo, call => call.State.Avatar = call.Give(new Prize(avatar)).Kind);

    /// <summary>Puts a gift in the player's inbox: gold, jewels, a ticket, an avatar or VIP days, which the game's inbox shows.</summary>
    public void SendGift(int userNo, Prize prize, string korean, string english)
    {
        if (!Inbox.Shows(prize.Kind))
            throw new ArgumentException($"The game's inbox cannot show a gift of {prize.Kind}: give it instead.", nameof(prize));
        Change(userNo, call => Inbox.Send(call, prize, korean, english));
    }

    /// <summary>Adds a row to the winners' list, without paying anything.</summary>
    public void RecordJackpot(int userNo, PROJECT machine, CEREMONY_JACKPOT tier, long gold) =>
        Change(userNo, call => JackpotWinners.Record(call, machine, tier, gold));

    /// <summary>Adds a player that nobody can sign in as, to fill a list.</summary>
    /// <returns>The member number.</returns>
    public int AddPlayer(string nickname, long exp)
    {
        var userNo = Run(sql =>
        {
            var id = Guid.NewGuid().ToString("N");
            sql.Execute($"""
                INSERT INTO AspNetUsers
                    (Id, MailTimes, EmailConfirmed, PhoneNumberConfirmed, TwoFactorEnabled, LockoutEnabled, AccessFailedCount)
                VALUES ({id}, '[]', 0, 0, 0, 0, 0)
                """);
            return sql.CreatePlayer(id).UserNo;
        });
        SetNickname(userNo, nickname);
        SetExp(userNo, exp);
        return userNo;
    }

    private T Run<T>(Func<Sql, T> work) => database.Run(work).GetAwaiter().GetResult();

    private GameCall Call(Sql sql, int userNo) => new(
        world,
        sql,
        sql.FindPlayer(userNo) ?? throw new ArgumentException($"There is no player {userNo}.", nameof(userNo)),
        new GameForm("office", "", FormCollection.Empty));

    private void Change(int userNo, Action<GameCall> change) => Run(sql =>
    {
        var call = Call(sql, userNo);
        change(call);
        call.Save(ct: 0);
        return call;
    });
}
