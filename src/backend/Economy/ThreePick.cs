/*
 * Runs a small daily game on the shipped Pick table. The prizes kept in State.Today.Picks serve
 * both as the record shown to the client and as the count that decides which pick comes next.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Rules;

namespace Tovrel.Backend.Economy;

/// <summary>The lobby's mini game: three free picks a day.</summary>
internal static class ThreePick
{
    private static DailyDraw Table => Tables.Shipped.Pick;

    public static JsonObject Pick(GameCall call)
    {
        var taken = call.State.Today.Picks;
        // After one pick only 2 is accepted; once PerDay picks are taken, no number in range fits.
        if (call.Form.Int("g_count", 1, Table.PerDay) != taken.Count + 1)
            throw new Refusal(LCode.NoChargedGold, "This is not today's next pick.");

        taken.Add(call.Give(Table.Draw(call.World.Options.Random)));
        return Wallet.AfterPrize(call, taken[^1]);
    }

    public static JsonObject Describe(GameCall call) => new()
    {
        ["prizes"] = Table.Prizes.ToJsonArray(row => row.Prize.ToJson()),
        ["picks"] = Table.PerDay,
        ["taken"] = call.State.Today.Picks.ToJsonArray(prize => prize.ToJson()),
    };
}
