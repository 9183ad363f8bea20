/*
 * Charges a spin to the day's free turn or to a ticket, then draws a weighted segment and gives
 * its prize. The ad is a separate path that gives a fixed list of prizes once the pause since the
 * last ad is over. Both paths check and record the use before giving anything, so a refused
 * request pays nothing.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Rules;

namespace Tovrel.Backend.Economy;

/// <summary>
/// One free spin a day, and one for each ticket. Its ad also pays gold, so that a player without any always has a way back.
/// </summary>
internal static class DailyRoulette
{
    public static JsonObject Spin(GameCall call)
    {
        var segments = Tables.Shipped.Roulette;
        // An absent or empty number becomes -1, which means no forced segment. A number that is
        // sent must fit the wheel even outside test mode, where it is then ignored.
        var forced = call.Form.Optional("rulette_no") is null or "" ? -1 : call.Form.Int("rulette_no", -1, segments.Length - 1);
        if (call.Form.Int("run_type", 1, 2) == 1)
            UseFreeSpin(call);
        else
            UseTicket(call);

        var segment = call.World.Options.TestMode && forced >= 0 ? forced : WeightedPrize.DrawIndex(segments, call.World.Options.Random);
        var prize = call.Give(segments[segment].Prize);
        return Wallet.Of(call).With("rulette_no", segment).With("prize", prize.ToJson());
    }

    public static JsonObject RewardAd(GameCall call)
    {
        call.Form.Int("adv_num", 1, 1);
        if (AdWait(call) > 0)
            throw new Refusal(LCode.RequestTimeError, "The pause after the last ad is not over.");

        // Starts the next pause, so a second request in the same second is refused if the pause is
        // longer than zero.
        call.State.LastAdTime = call.UnixTime;
        call.State.Ads++;
        var prizes = Tables.Shipped.Ad.Prizes.ToJsonArray(prize => call.Give(prize).ToJson());
        return Wallet.Of(call).With("prizes", prizes);
    }

    public static JsonObject DescribeAd(GameCall call) => new()
    {
        ["prizes"] = Tables.Shipped.Ad.Prizes.ToJsonArray(prize => prize.ToJson()),
        ["pause"] = Tables.Shipped.Ad.Pause,
        ["wait"] = AdWait(call),
    };

    /// <summary>
    /// With a pause of 60 and the last ad at 1000, the wait is 15 at 1045 and 0 from 1060 on.
    /// </summary>
    private static long AdWait(GameCall call) => Math.Max(0, call.State.LastAdTime + Tables.Shipped.Ad.Pause - call.UnixTime);

    private static void UseFreeSpin(GameCall call)
    {
        if (call.State.Today.RouletteSpun)
            throw new Refusal(LCode.DailyRouletteAlreadyRunning, "Today's free spin is used.");
        call.State.Today.RouletteSpun = true;
    }

    private static void UseTicket(GameCall call)
    {
        var tickets = call.Player.FindItem(ItemKind.RouletteTicket) ?? throw new Refusal(LCode.NoDailyTickets, "No ticket is left.");
        call.Player.ChangeCount(tickets, -1);
    }
}
