/*
 * Carries an offer through the player's state: Offer sets or clears the flag, OpenBox spends it on
 * a drawn amount and remembers that, and Double pays the remembered amount once more and zeroes
 * it. A repeated request therefore finds nothing on offer and is refused.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Rules;

namespace Tovrel.Backend.Economy;

/// <summary>A box of gold for a player whom a spin has left short of its bet, and the same again for an ad.</summary>
internal static class BonusChance
{
    /// <summary>
    /// Assigns as well as tests, so a later call with enough gold, or with the day's chances used
    /// up, withdraws an unopened box.
    /// </summary>
    public static bool Offer(GameCall call, long bet) =>
        call.State.ChanceOffered = call.Player.Gold < bet && call.State.Today.Chances < Tables.Shipped.Chance.PerDay;

    public static JsonObject OpenBox(GameCall call)
    {
        Require(call, call.State.ChanceOffered);
        call.State.ChanceOffered = false;
        call.State.Today.Chances++;
        call.State.ChanceToDouble = call.Give(Tables.Shipped.Chance.Draw(call.World.Options.Random)).Count;
        return Wallet.Of(call).With("un_gold", call.State.ChanceToDouble);
    }

    public static JsonObject Double(GameCall call)
    {
        var gold = call.State.ChanceToDouble;
        Require(call, gold > 0);
        call.State.ChanceToDouble = 0;
        call.State.Ads++;
        call.Player.AddGold(gold);
        return Wallet.Of(call).With("un_gold", gold);
    }

    private static void Require(GameCall call, bool isOnOffer)
    {
        call.Form.Int("box_no", 1, 3);
        if (!isOnOffer)
            throw new Refusal(LCode.NoChargedGold, "No box is on offer.");
    }
}
