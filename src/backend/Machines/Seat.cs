/*
 * Joins a player's stored machine state and the machine's jackpot pools in a settlement, and
 * applies what that decides to the player. Callers pass Standing to the settlement and hand its
 * outcome to Book, which moves the gold, records a jackpot and saves the pools.
 */
using Tovrel.Backend.Game;
using Tovrel.Backend.Players;
using Tovrel.Backend.Storage;
using Tovrel.Rules;

namespace Tovrel.Backend.Machines;

/// <summary>A player at a machine: its settlement over the stored state and pools, and the booking of what that decides.</summary>
internal sealed class Seat
{
    private readonly GameCall call;
    private readonly Machine machine;

    public Seat(GameCall call, Machine machine)
    {
        (this.call, this.machine) = (call, machine);
        // A first visit puts a new state in the player's map, and the settlement gets that same
        // one.
        if (!call.State.Machines.TryGetValue(machine.Project, out var state))
            call.State.Machines[machine.Project] = state = new MachineState();
        var pools = HasPools ? LoadPools(call.Sql, machine.Project) : new JackpotPools();
        Settlement = machine.Data.CreateSettlement(state, pools, call.World.Options.Random);
    }

    public MachineSettlement Settlement { get; }

    /// <summary>
    /// Built anew on each read, so a play that follows a booking sees the changed gold.
    /// </summary>
    public PlayerStanding Standing =>
        new(call.Player.Gold, Levels.Of(call.Player.Exp), call.State.Avatar == ItemKind.Lisko, call.World.Settings.ReturnSet);

    private bool HasPools => machine.Data.Rule.IsJackpotRule;

    public static JackpotPools LoadPools(Sql sql, PROJECT project) => JackpotPools.FromJson(sql.DocumentText($"pools {project}"));

    public static void SavePools(Sql sql, PROJECT project, JackpotPools pools) => sql.SaveDocumentText($"pools {project}", pools.ToJson());

    /// <summary>Takes the stake and credits the win, or refuses the request as the settlement did.</summary>
    public PlayOutcome Book(PlayOutcome outcome)
    {
        // Thrown before any gold moves or pools are saved.
        if (outcome.Refusal is { } code)
            throw new Refusal(code, $"{machine.Project} refuses this play: {code}.");

        // The stake goes first: a win credited before it could pass the balance's limit, or raise
        // MostGold to a sum never held.
        call.Player.Stake(outcome.Stake);
        call.Player.AddGold(outcome.Win);
        call.State.Season.Won += outcome.Win;
        if (outcome.Jackpot > 0)
            JackpotWinners.Record(call, machine.Project, outcome.JackpotTier, outcome.Jackpot);
        if (HasPools)
            SavePools(call.Sql, machine.Project, Settlement.Pools);
        return outcome;
    }
}
