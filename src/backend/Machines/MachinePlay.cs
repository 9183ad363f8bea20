/*
 * Runs one play of a machine from request to reply. Settle reads the form, seats the player, lets
 * the settlement decide and has Seat.Book move the gold; experience, missions and season follow
 * from the outcome. The reply's gold and exp are read only after the steps that change them.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Economy;
using Tovrel.Backend.Game;
using Tovrel.Rules;

namespace Tovrel.Backend.Machines;

/// <summary>A spin, pick or wheel of any machine: its settlement decides, and the rest of the game takes note.</summary>
internal static class MachinePlay
{
    public static JsonObject Settle(GameCall call, PROJECT project, PlayMode mode)
    {
        var machine = MachineRoom.Find(call, project);
        var request = PlayRequest.FromForm(project, mode, call.Form.Optional, call.World.Options.TestMode)
            ?? throw new Refusal(LCode.InvalidRequests, "A field is missing or out of range.");
        var seat = new Seat(call, machine);
        // A free spin skips the check for an open machine, and first turns a waiting ticket into a
        // series for the play below to find.
        if (mode == PlayMode.Normal)
            MachineRoom.RequireOpen(call, machine);
        else if (mode == PlayMode.Free)
            StartWaitingTicket(call, seat, project);

        var outcome = seat.Book(seat.Settlement.Play(request, seat.Standing));
        var reply = new JsonObject();
        outcome.WriteReply(reply);

        GainExperience(call, outcome.Stake);
        Missions.Count(call, project, mode, outcome.Win);
        reply["gold"] = call.Player.Gold;
        reply["exp"] = call.Player.Exp;
        reply["ALLinBGame"] = BonusChance.Offer(call, machine.Data.Rule.GetBetCoins(seat.Settlement.State.Bet));

        // A pick's or wheel's "season" would make the client forget a season win that its spin has yet to announce.
        if (mode is PlayMode.Normal or PlayMode.Free)
            reply["season"] = GrandJackpot.CountSpin(call, outcome.Stake);
        reply["global"] = call.Season.ToJson();
        return reply;
    }

    private static void StartWaitingTicket(GameCall call, Seat seat, PROJECT project)
    {
        // While a series is open, or when it is for another machine, the ticket stays waiting.
        var ticket = call.Player.FindItem(call.State.WaitingTicket);
        if (ticket is null || seat.Settlement.State.IsOpen || ticket.Content.Machine != project)
            return;

        // Book throws on a refusal, so the ticket is removed only once its series has started.
        seat.Book(seat.Settlement.StartTicket(ticket.Content.Count, ticket.Content.Bet ?? 1, seat.Standing));
        call.State.Items.Remove(ticket);
        call.State.WaitingTicket = 0;
    }

    private static void GainExperience(GameCall call, long stake)
    {
        // This avatar adds a tenth, rounded down: a stake of 1,005 gives 1,105.
        var exp = call.State.Avatar == ItemKind.Zevrin ? stake + (stake / 10) : stake;
        call.Player.Exp += exp;
        call.State.Season.Exp += exp;
    }
}
