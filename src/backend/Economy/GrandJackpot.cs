/*
 * Runs a season shared by the players next to each player's own part in it. CountSpin adds a stake
 * to both, gives the pearls it earned and lets TryWin check the gems. A win pays the season's pot,
 * records it as finished and begins the next season. History and ClaimShare then work from the
 * player's list of past shares, which pay a fixed sum per gem.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Backend.Players;
using Tovrel.Backend.Storage;
using Tovrel.Rules;

namespace Tovrel.Backend.Economy;

/// <summary>
/// The race for seven kinds of gems: the first to hold enough of each wins the season, and the others are paid for their
/// gems.
/// </summary>
internal static class GrandJackpot
{
    private const int SeasonsShown = 50;

    private static SeasonTable Table => Tables.Shipped.Season;

    /// <summary>Feeds the season with a spin's stake and mines its pearls.</summary>
    /// <returns>The "season" object of the spin's reply.</returns>
    public static JsonObject CountSpin(GameCall call, long stake)
    {
        var before = call.State.Season.Bet;
        // Counts the multiples of PearlBet that this stake crosses, so remainders carry over
        // between spins. With a PearlBet of 1000, a total of 900 and a stake of 250 give 1 - 0 = 1
        // pearl, and the 150 left counts towards the next.
        var pearls = (int)(((before + stake) / Table.PearlBet) - (before / Table.PearlBet));
        call.State.Season.Bet += stake;
        call.Season.AddBet(stake);
        if (pearls > 0)
            call.Give(new Prize(ItemKind.Pearl, pearls));

        // Comes after the pearls are given, so that they can complete the set, and before the
        // reply is built, which after a win reads the state the new season leaves.
        var won = TryWin(call);
        var season = new JsonObject
        {
            ["season_bet"] = Wallet.Narrow(call.State.Season.Bet),
            ["season_paywin"] = Wallet.Narrow(call.State.Season.Won),
            ["season_pearl_add"] = pearls,
        };
        return won > 0 ? season.With("season_winner", won) : season;
    }

    /// <summary>Only for requests whose reply can announce a winner.</summary>
    /// <returns>The prize, or 0 when the player still lacks a gem.</returns>
    public static int TryWin(GameCall call)
    {
        // A kind of gem the player has no entry for counts as 0.
        if (Table.Needs.Any(need => call.State.Season.Gems.GetValueOrDefault(need.Key) < need.Value))
            return 0;

        // The pot and the season's number must be read and recorded before BeginNext moves the
        // season on.
        var prize = call.Season.Point;
        call.Player.AddItem(new Prize(ItemKind.Gold, prize));
        call.Sql.Execute($"""
            INSERT INTO FinishedSeasons (Number, Time, Winner, Gold)
            VALUES ({call.Season.Number}, {call.UnixTime}, {call.Player.Nickname}, {prize})
            """);
        call.Season.BeginNext();
        call.Season.Admit(call.Player);
        return prize;
    }

    public static JsonObject History(GameCall call)
    {
        var seasons = call.Sql.Rows(
            $"SELECT Number, Time, Winner, Gold FROM FinishedSeasons ORDER BY Number DESC LIMIT {SeasonsShown}",
            row => new FinishedSeasonRow(row.GetInt32(0), row.GetInt64(1), row.GetString(2), row.GetInt64(3)));
        return Wallet.Of(call).With("history", seasons.ToJsonArray(season =>
        {
            // A season without a share for this player shows 0 gems and 0 gold.
            var share = ShareOf(call, season.Number);
            return new JsonObject
            {
                ["list_index"] = season.Number,
                ["end_date"] = Wallet.Date(season.Time),
                ["winner"] = season.Winner,
                ["jackpot_gold"] = season.Gold,
                ["gem_count"] = share.Gems,
                ["reward_gold"] = share.Gems * Table.GoldPerGem,
                ["claimed"] = share.Claimed ? 1 : 0,
            };
        }));
    }

    public static JsonObject ClaimShare(GameCall call)
    {
        // Refuses an unknown season, one without gems and one already claimed alike, as ShareOf
        // answers an unknown number with an empty share.
        if (ShareOf(call, call.Form.Int("list_index")) is not { Gems: > 0, Claimed: false } share)
            throw new Refusal(LCode.NoChargedGold, "This season has no reward to claim.");

        // The share is replaced in the list by a claimed copy, which makes a second claim fail.
        // IndexOf finds it because a share with gems can only have come from that list.
        call.State.PastSeasons[call.State.PastSeasons.IndexOf(share)] = share with { Claimed = true };
        var gold = call.Give(new Prize(ItemKind.Gold, share.Gems * Table.GoldPerGem)).Count;
        return Wallet.Of(call).With("un_gold", gold);
    }

    public static JsonObject DescribeRules() => new()
    {
        ["gems"] = Table.Needs.ToJsonArray(need => new JsonObject { ["gem_index"] = (int)need.Key, ["need"] = need.Value }),
        ["pearl_bet"] = Table.PearlBet,
        ["gold_per_gem"] = Table.GoldPerGem,
    };

    private static SeasonShare ShareOf(GameCall call, int season) =>
        call.State.PastSeasons.Find(share => share.Number == season) ?? new SeasonShare(season, 0);
}
