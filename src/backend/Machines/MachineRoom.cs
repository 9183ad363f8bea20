using System.Text.Json.Nodes;
using Tovrel.Backend.Economy;
using Tovrel.Backend.Game;
using Tovrel.Backend.Players;
using Tovrel.Rules;

namespace Tovrel.Backend.Machines;

/// <summary>Entering and leaving a machine.</summary>
internal static class MachineRoom
{
    public static JsonObject Enter(GameCall call)
    {
        var machine = Find(call, Named(call.Form));
        RequireOpen(call, machine);

        // A room-out that never arrived leaves its series to be played here, and the player is to be told of it as after a room-out.
        var playedOut = PlayOut(call);
        var option = JsonNode.Parse(machine.Option)!;
        option["open_level"] = call.World.Settings.Machine(machine.Project.ToString()).Level;
        return new JsonObject { ["option"] = option, ["gold_add"] = Wallet.Narrow(playedOut), ["gold"] = call.Player.Gold };
    }

    public static JsonObject Pools(GameCall call)
    {
        var entry = new Seat(call, Find(call, Named(call.Form))).Settlement.PoolEntry();
        return new JsonObject { ["jackpot"] = entry is null ? [] : new JsonArray(entry) };
    }

    public static JsonObject Leave(GameCall call) => new()
    {
        ["gold_add"] = Wallet.Narrow(PlayOut(call)),
        ["gold"] = call.Player.Gold,
        ["exp"] = call.Player.Exp,
        ["jewel"] = call.Player.Jewels,
        ["global"] = call.Season.ToJson(),
    };

    /// <summary>The client cannot resume a series, so whatever is open on any machine is played here; nothing else is remembered.</summary>
    /// <returns>The gold credited.</returns>
    public static long PlayOut(GameCall call)
    {
        var won = 0L;
        foreach (var (project, state) in call.State.Machines.ToList())
        {
            if (state.IsOpen)
            {
                if (call.World.Machines.Find(project) is not { } machine)
                    continue;

                var seat = new Seat(call, machine);
                won += seat.Book(seat.Settlement.PlayOut(seat.Standing)).Win;
            }

            call.State.Machines.Remove(project);
        }

        return won;
    }

    public static Machine Find(GameCall call, PROJECT project) =>
        call.World.Machines.Find(project) ?? throw new Refusal(LCode.InvalidGameNumber, "There is no such machine.");

    /// <summary>Guards entering and paid spins only: a series that has begun may always be finished.</summary>
    public static void RequireOpen(GameCall call, Machine machine)
    {
        var settings = call.World.Settings.Machine(machine.Project.ToString());
        if (call.World.Settings.Status != 0)
            throw new Refusal(LCode.ServerError, "The server is closed for maintenance.");
        if (!settings.Open || Levels.Of(call.Player.Exp) < settings.Level)
            throw new Refusal(LCode.InvalidGameNumber, "This machine is closed or above the player's level.");
    }

    private static PROJECT Named(GameForm form) => ProjectNames.FromGame(form.Int("game_type"), form.Int("game_num"));
}
