/*
 * Maps the name of a request to the method that answers it and to an Effect, which states what is
 * to be saved and how a repeat is treated. Find looks in the fixed table first and then tries to
 * read the name as a play on a machine. Names that fit neither are refused. Join and login are not
 * in the table, since Login.Handles claims those names.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Economy;
using Tovrel.Backend.Machines;
using Tovrel.Rules;

namespace Tovrel.Backend.Game;

/// <summary>
/// A handler that changes the player needs Writes or Plays: under Reads its changes are lost.
/// Inbox.List, for one, drops expired gifts under Reads, which shapes its reply but is not kept.
/// </summary>
internal enum Effect
{
    /// <summary>Nothing is saved, and a repeat is answered afresh.</summary>
    Reads,

    /// <summary>The player and the reply are saved, and a repeat is replayed.</summary>
    Writes,

    /// <summary>As <see cref="Writes"/>, with a row in the ledger even when no balance moved.</summary>
    Plays,
}

/// <summary>
/// Handle returns the reply's JSON, or throws a Refusal to end the request with a code.
/// </summary>
internal sealed record Route(Effect Effect, Func<GameCall, JsonObject> Handle);

/// <summary>Every request of a logged-in player, by name.</summary>
internal static class Routes
{
    /// <summary>
    /// Known names that are turned down, with a different code from the one Find gives for unknown
    /// names. This field and ServerTime must stay above ByName: static fields are initialised in
    /// textual order, so below it the table would hold nulls.
    /// </summary>
    private static readonly Route Retired = new(Effect.Reads, _ => throw new Refusal(LCode.NoFunctionNumber, "This is not offered."));
    private static readonly Route ServerTime = new(Effect.Reads, call => new JsonObject { ["svr_time"] = call.UnixTime });

    /// <summary>
    /// Keys are matched exactly, including case, so their spelling has to stay as the client sends
    /// it.
    /// </summary>
    private static readonly Dictionary<string, Route> ByName = new()
    {
        ["svr_time"] = ServerTime,
        ["exit"] = ServerTime,
        ["nickname"] = new(Effect.Writes, Nicknames.Change),
        ["msg_lst"] = new(Effect.Reads, Inbox.List),
        ["msg_get"] = new(Effect.Writes, Inbox.Receive),
        ["rank_exp"] = new(Effect.Reads, Leaderboard.Page),
        ["jackpot_user_lst"] = new(Effect.Reads, JackpotWinners.List),

        ["get_rule"] = new(Effect.Writes, MachineRoom.Enter),
        ["jackpot"] = new(Effect.Reads, MachineRoom.Pools),
        ["room_out"] = new(Effect.Writes, MachineRoom.Leave),

        ["sale_jwewl"] = new(Effect.Writes, Store.BuyForJewels),
        ["sale_gold"] = new(Effect.Reads, Store.BuyForGold),
        ["sale_google"] = new(Effect.Writes, Store.BuyWithReceipt),
        ["sale_google_sum"] = new(Effect.Reads, Store.TotalPaid),
        ["item_get_list"] = new(Effect.Reads, Wallet.Of),
        ["use_item"] = new(Effect.Writes, Inventory.Use),
        ["set_avater"] = new(Effect.Writes, Inventory.Wear),

        ["advert"] = new(Effect.Writes, DailyRoulette.RewardAd),
        ["daily_rulette"] = new(Effect.Writes, DailyRoulette.Spin),
        ["day_confirm"] = new(Effect.Writes, AttendanceCard.Stamp),
        ["minigame_buffalo_pick"] = new(Effect.Writes, ThreePick.Pick),
        ["aGame"] = new(Effect.Writes, BonusChance.OpenBox),
        ["aGameMob"] = new(Effect.Writes, BonusChance.Double),
        ["tapjoy_get"] = new(Effect.Reads, _ => new JsonObject { ["lst"] = new JsonArray() }),
        ["tapjoy_recv"] = new(Effect.Reads, _ => throw new Refusal(LCode.NoJewelsToReceiveTapjoy, "No offer has paid anything.")),

        ["get_achievement_db"] = new(Effect.Reads, _ => Achievements.Definitions()),
        ["get_achievement_user"] = new(Effect.Reads, Achievements.List),
        ["set_achievement_user"] = new(Effect.Writes, Achievements.NoteShown),
        ["get_achievement_user_reward"] = new(Effect.Writes, Achievements.Claim),
        ["get_mission_data"] = new(Effect.Reads, Missions.Show),
        ["get_mission_reward"] = new(Effect.Writes, Missions.Claim),

        ["get_grandjackpot_user"] = new(Effect.Reads, Wallet.Of),
        ["get_grandjackpot_user_History"] = new(Effect.Reads, GrandJackpot.History),
        ["get_grandjackpot_user_reward"] = new(Effect.Writes, GrandJackpot.ClaimShare),

        ["setGoldMinus"] = Retired,
        ["gift_send_gold"] = Retired,
        ["point_up"] = Retired,
    };

    /// <summary>
    /// The table wins over the play pattern, so a new entry whose name also parses as a play would
    /// hide that play. A play's route is built anew for each call, because its handler captures the
    /// project and mode read from the name.
    /// </summary>
    public static Route Find(string name) =>
        ByName.GetValueOrDefault(name)
        ?? (PlayRequest.TryParseName(name, out var project, out var mode)
            ? new Route(Effect.Plays, call => MachinePlay.Settle(call, project, mode))
            : throw new Refusal(LCode.InvalidRequests, "There is no such request."));
}
