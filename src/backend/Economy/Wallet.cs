/*
 * Builds the reply that the economy's requests share. Of reads the player's state as it stands, so
 * callers make their changes first and then add keys of their own through With. AfterPrize does
 * the same for prizes that may end the season, and Economy adds the tables a client needs to draw
 * its reward screens.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tovrel.Backend.Game;

namespace Tovrel.Backend.Economy;

/// <summary>The keys that tell a client all the player owns, and where the player stands in each reward.</summary>
internal static class Wallet
{
    public static JsonObject Of(GameCall call)
    {
        var (player, state) = (call.Player, call.State);
        // No avatar is sent as 0. Each gem the season needs is listed, with 0 for one not yet
        // collected, while items in use are left out.
        var wallet = new JsonObject
        {
            ["gold"] = player.Gold,
            ["user_gold"] = player.Gold,
            ["jewel"] = player.Jewels,
            ["fame"] = state.Fame,
            ["daily_r"] = state.Today.RouletteSpun ? 1 : 0,
            ["avater"] = (int?)state.Avatar ?? 0,
            ["itemlst"] = state.Items.Where(item => !item.InUse).ToJsonArray(item => item.Content.ToJson().With("num", item.Num)),
            ["gemlst"] = Tables.Shipped.Season.Needs.Keys.ToJsonArray(gem => new JsonObject
            {
                ["gem_index"] = (int)gem,
                ["gem_count"] = state.Season.Gems.GetValueOrDefault(gem),
            }),
            ["season_bet"] = Narrow(state.Season.Bet),
            ["season_paywin"] = Narrow(state.Season.Won),
            ["season_jewel_used"] = Narrow(state.Season.JewelsUsed),
            ["global"] = call.Season.ToJson(),
            ["svr_time"] = call.UnixTime,
            ["economy"] = Economy(call),
        };
        // The key is present only while VIP lasts, so its absence means no VIP.
        return player.IsVip(call.Now) ? wallet.With("vip_time", Narrow(state.VipUntil)) : wallet;
    }

    /// <summary>The wallet after a prize that may have completed the player's gems and so won the season.</summary>
    public static JsonObject AfterPrize(GameCall call, Prize prize)
    {
        // Must run after the prize was given and before Of, so that the new gem counts and the
        // wallet holds whatever a win changes.
        var won = GrandJackpot.TryWin(call);
        var wallet = Of(call).With("prize", prize.ToJson());
        return won > 0 ? wallet.With("season_winner", won) : wallet;
    }

    /// <summary>
    /// Changes and returns the same object, so calls can be chained; a key already there is
    /// overwritten.
    /// </summary>
    public static JsonObject With(this JsonObject reply, string key, JsonNode value)
    {
        reply[key] = value;
        return reply;
    }

    /// <summary>For the keys that the client reads as 32-bit numbers.</summary>
    public static int Narrow(long value) => int.CreateSaturating(value);

    /// <summary>
    /// Formats Unix seconds as UTC, whatever the server's time zone or culture: 0 gives
    /// 1970-01-01T00:00:00Z.
    /// </summary>
    public static string Date(long unixTime) =>
        DateTimeOffset.FromUnixTimeSeconds(unixTime).ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    private static JsonObject Economy(GameCall call)
    {
        var tables = Tables.Shipped;
        // Roulette and chance rows are sent without their weights, so clients see the prizes but
        // not the odds.
        return new JsonObject
        {
            ["roulette"] = new JsonObject { ["segments"] = tables.Roulette.ToJsonArray(row => row.Prize.ToJson()) },
            ["ad"] = DailyRoulette.DescribeAd(call),
            ["attendance"] = AttendanceCard.Describe(call),
            ["pick"] = ThreePick.Describe(call),
            ["chance"] = new JsonObject { ["prizes"] = tables.Chance.Prizes.ToJsonArray(row => row.Prize.Count) },
            ["vip"] =
                new JsonObject { ["days"] = tables.Vip.Days, ["bonus_gold"] = tables.Vip.BonusGold, ["daily_gold"] = tables.Vip.DailyGold },
            ["season"] = GrandJackpot.DescribeRules(),
        };
    }
}
