/*
 * Claims the rewards outside the machines' own wins: roulette, adverts, gifts, attendance card,
 * picks, rescue boxes, achievements, missions and the season jackpot. A test brings a player into
 * position with Office, Clock or forced losing spins, claims, and then claims again or too early
 * to see the refusal. Amounts are mostly read from the replies' own tables, so the tests follow
 * changes to the prizes. StoreAsBeforeTenDays instead edits the database between two runs of the
 * backend.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class RewardTests : BackendTest
{
    [Fact]
    public async Task The_roulette_spins_free_once_a_day_and_its_ad_gives_a_broke_player_a_way_back()
    {
        var client = await Join();
        Office.SetGold(client.UserNo, 0);
        // The refusal must not use up the day's free spin, which the next request still gets.
        await Refused(LCode.InvalidRequests, client, "daily_rulette", "run_type=1&rulette_no=8");
        var spin = await client.Ok("daily_rulette", "run_type=1&rulette_no=1");
        // Segments count from 0, so rulette_no=1 is the second in the table.
        Assert.True(JsonNode.DeepEquals(spin.At("economy.roulette.segments.1"), spin["prize"]));
        // A new player has 50 jewels, to which the prize of this segment is added.
        Assert.Equal((50 + spin.Long("prize.item_count"), 1), (spin.Long("jewel"), spin.Long("daily_r")));
        await Refused(LCode.DailyRouletteAlreadyRunning, client, "daily_rulette", "run_type=1&rulette_no=");
        await Refused(LCode.NoDailyTickets, client, "daily_rulette", "run_type=2&rulette_no=-1");

        // The advert must pay at least the lowest bet, or a player with no gold could not spin
        // again.
        Assert.True((await client.Ok("advert", "adv_num=1")).Long("user_gold") >= DataOf(PROJECT.S1).Rule.Bets[0]);
        // The wait between adverts is 300 seconds: 299 is refused, and one second more is enough.
        Clock.Advance(TimeSpan.FromSeconds(299));
        await Refused(LCode.RequestTimeError, client, "advert", "adv_num=1");
        Clock.Advance(TimeSpan.FromSeconds(1));
        // The count of 2 is one ticket from each advert; the two spins below use them up and empty
        // the list.
        Assert.Equal(2, (await client.Ok("advert", "adv_num=1")).Long("itemlst.0.item_count"));
        await client.Ok("daily_rulette", "run_type=2&rulette_no=0");
        Assert.Empty((await client.Ok("daily_rulette", "run_type=2&rulette_no=0")).List("itemlst"));

        // The free spin returns with the calendar day, not 24 hours after the last one: only a
        // little over 12 hours have passed.
        Clock.Advance(TimeSpan.FromHours(12));
        await client.Ok("daily_rulette", "run_type=1&rulette_no=");
    }

    [Theory]
    [InlineData(ItemKind.Gold, 20_000)]
    [InlineData(ItemKind.Jewel, 5)]
    public async Task A_gift_that_would_pass_the_most_a_balance_counts_is_refused_and_changes_nothing(ItemKind kind, int count)
    {
        var client = await Join();
        // Adding the gift would pass the limit by exactly one: gold stands at the maximum less
        // 19,999 and the gift is 20,000.
        if (kind == ItemKind.Gold)
            Office.SetGold(client.UserNo, long.MaxValue - count + 1);
        else
            Office.SetJewels(client.UserNo, int.MaxValue - count + 1);
        Office.SendGift(client.UserNo, new Prize(kind, count), "선물", "A gift");
        var gift = $"db_no={(await client.Ok("msg_lst")).Long("lst.0.db_no")}";

        await Refused(LCode.DataError, client, "msg_get", gift);
        // The limit has to be checked before paying; a refusal that came from a caught overflow
        // would show in the log.
        Assert.DoesNotContain(
            Log, line => line.Contains("failed", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal));

        // Up to the most is still paid.
        if (kind == ItemKind.Gold)
            Office.SetGold(client.UserNo, long.MaxValue - count);
        else
            Office.SetJewels(client.UserNo, int.MaxValue - count);
        // The same gift is claimed again, which proves that the refusal left it in the inbox.
        var claimed = await client.Ok("msg_get", gift);
        Assert.Equal(kind == ItemKind.Gold ? long.MaxValue : int.MaxValue, claimed.Long(kind == ItemKind.Gold ? "gold" : "jewel"));
    }

    [Fact]
    public async Task The_card_is_stamped_once_a_day_by_the_backends_own_calendar()
    {
        var client = await Join();
        var cards = new List<(long Count, long Streak)>();
        // The step of two days skips one, so the streak falls back to 1 while the card goes on to
        // its fourth stamp. The eleventh stamp opens a new card, and the streak runs on to 8.
        foreach (var days in new[] { 0, 1, 1, 2, 1, 1, 1, 1, 1, 1, 1 })
        {
            Clock.Advance(TimeSpan.FromDays(days));
            // The client's date stays the same on all days, so the stamps can come only from the
            // backend's clock.
            var reply = await client.Ok("day_confirm", "cl_date=2030-03-10");
            var card = reply.At("economy.attendance");
            cards.Add((card.Long("count"), card.Long("streak")));
            Assert.True(JsonNode.DeepEquals(card.At($"prizes.{cards[^1].Count - 1}"), reply["prize"]));

            // A second claim on the same day stamps nothing, even with a date in another year.
            var again = await client.Ok("day_confirm", "cl_date=2031-01-01");
            Assert.Equal(
                (0, reply.Long("gold"), card.Long("total")),
                (again.Long("stamped"), again.Long("gold"), again.Long("economy.attendance.total")));
        }

        Assert.Equal([(1, 1), (2, 2), (3, 3), (4, 1), (5, 2), (6, 3), (7, 4), (8, 5), (9, 6), (10, 7), (1, 8)], cards);
    }

    /// <param name="shown">What the card showed on the day of the last stamp, when cards had seven days.</param>
    /// <param name="next">The place of the next stamp, on the ten-day card.</param>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(7, 7, 0)]
    [InlineData(9, 2, 2)]
    public async Task A_card_of_seven_days_keeps_its_stamps_and_goes_on_as_a_card_of_ten(int stamps, int shown, int next)
    {
        var client = await Join();
        for (var stamp = 0; stamp < stamps; stamp++)
        {
            // The first stamp needs no step; after it, each is one day later, so there is no gap.
            Clock.Advance(TimeSpan.FromDays(stamp == 0 ? 0 : 1));
            await client.Ok("day_confirm", "cl_date=2030-03-10");
        }

        // Without a stored place the card has to be worked out from the total. Nine stamps were 7
        // + 2, so it shows 2 and the next stamp is the third; seven filled a card, so the next is
        // the first of a new one.
        await StoreAsBeforeTenDays(client.UserNo);
        var card = (await client.LoginAfresh()).At("economy.attendance");
        Assert.Equal((shown, 1, 10), (card.Long("count"), card.Long("today"), card.List("prizes").Count));
        // The change of card must not open a second stamp on a day already stamped.
        Assert.Equal(0, (await client.Ok("day_confirm", "cl_date=2030-03-10")).Long("stamped"));

        Clock.Advance(TimeSpan.FromDays(1));
        var reply = await client.Ok("day_confirm", "cl_date=2030-03-11");
        card = reply.At("economy.attendance");
        Assert.Equal((next + 1, stamps + 1), (card.Long("count"), card.Long("total")));
        Assert.True(JsonNode.DeepEquals(card.At($"prizes.{next}"), reply["prize"]));
    }

    [Fact]
    public async Task Three_picks_a_day_are_taken_in_order_and_paid_as_told()
    {
        var client = await Join();
        // The second pick cannot come before the first, and the attempt does not spoil the order.
        await Refused(LCode.NoChargedGold, client, "minigame_buffalo_pick", "g_count=2");
        for (var pick = 1; pick <= 3; pick++)
            await client.Ok("minigame_buffalo_pick", $"g_count={pick}");
        await Refused(LCode.NoChargedGold, client, "minigame_buffalo_pick", "g_count=1");
        // A number outside 1 to 3 is a malformed request, unlike a valid pick that is not due.
        await Refused(LCode.InvalidRequests, client, "minigame_buffalo_pick", "g_count=4");

        var login = await client.Enter();
        // Sums up what the login says was taken, by item type: 3 is compared with the gold and 2
        // with the jewels.
        long Taken(int type) =>
            login.List("economy.pick.taken").Where(prize => prize.Long("item_type") == type).Sum(prize => prize.Long("item_count"));
        Assert.Equal((StartGold + Taken(3), 50 + Taken(2)), (login.Long("user.gold"), login.Long("user.jewel")));

        Clock.Advance(TimeSpan.FromDays(1));
        await client.Ok("minigame_buffalo_pick", "g_count=1");
    }

    [Fact]
    public async Task A_spin_that_leaves_less_than_its_bet_offers_one_box_up_to_three_times_a_day()
    {
        var client = await Join();
        var (spin, bet) = (PaidSpin(Loses), DataOf(PROJECT.S1).Rule.Bets[0]);
        // The spin loses its whole bet, so what is left is the given gold less one bet.
        async Task<string> OfferWithGold(long gold)
        {
            Office.SetGold(client.UserNo, gold);
            return (await client.Ok("s01n", spin)).Text("ALLinBGame");
        }

        // Two bets leave exactly one, which is not less than the bet, so there is no offer. One
        // bet leaves nothing and brings the offer.
        Assert.Equal("false", await OfferWithGold(2 * bet));
        for (var box = 0; box < 3; box++)
        {
            // From the second round on, this also shows that a box already opened cannot be opened
            // again.
            await Refused(LCode.NoChargedGold, client, "aGame", "box_no=1");
            await Refused(LCode.NoChargedGold, client, "aGameMob", "box_no=1");
            Assert.Equal("true", await OfferWithGold(bet));
            var prize = (await client.Ok("aGame", "box_no=1")).Long("un_gold");
            // The second request pays the same prize once more; the balance was 0 after the spin,
            // so it now holds twice the prize.
            Assert.Equal(2 * prize, (await client.Ok("aGameMob", "box_no=1")).Long("user_gold"));
        }

        Assert.Equal("false", await OfferWithGold(bet));
    }

    [Fact]
    public async Task An_achievement_is_earned_by_the_backends_count_and_each_step_pays_once()
    {
        var client = await Join();
        var steps = (await client.Ok("get_achievement_db")).List("achievement_db")
            .GroupBy(row => row.Long("group_id")).ToDictionary(g => g.Key, g => g.ToList());
        Assert.Equal(9, steps.Count);

        // The client claims the last step and a huge value, yet the reward is still refused
        // because the backend has counted nothing like it.
        await client.Ok("set_achievement_user", "group_id=3&noti_completed_id=303&cur_value=999999999");
        await Refused(LCode.AchievementDataError, client, "get_achievement_user_reward", "group_id=3");
        await Refused(LCode.AchievementDataError, client, "get_achievement_user_reward", "group_id=10");

        // The most gold ever held counts, though it is gone by the time of the claim.
        Office.SetGold(client.UserNo, steps[3][^1].Long("goal"));
        // The gold is taken away again before any claim, so a check of the present balance would
        // fail the steps below.
        Office.SetGold(client.UserNo, 0);
        await client.Ok("set_achievement_user", "group_id=3&noti_completed_id=302&cur_value=0");
        var row = (await client.Ok("get_achievement_user", "category=0")).At("achievement_lst.2");
        // The client's noti_completed_id is kept as sent, but the step to claim is still the
        // first, 301.
        Assert.Equal((301, 302, 0), (row.Long("achievement_id"), row.Long("noti_completed_id"), row.Long("completed")));

        // One claim pays one step, so it takes as many claims as the group has steps, though the
        // goal of the last was already met.
        foreach (var _ in steps[3])
            row = (await client.Ok("get_achievement_user_reward", "group_id=3")).At("achievement_lst.2");
        Assert.Equal((303, 1), (row.Long("achievement_id"), row.Long("completed")));
        Assert.Equal(50 + steps[3].Sum(step => step.Long("prize.item_count")), Office.Player(client.UserNo).Jewels);
        await Refused(LCode.AchievementDataError, client, "get_achievement_user_reward", "group_id=3");
    }

    [Fact]
    public async Task The_days_mission_pays_once_for_spins_that_were_really_played()
    {
        var client = await Join();
        JsonNode? mission;
        // Missions change with time, so the clock jumps to the end of each until one is for S1.
        while ((mission = (await client.Ok("get_mission_data"))["mission"]).Text("gameType") != "S1")
            Clock.Advance(TimeSpan.FromSeconds(mission.Long("seconds_left")));

        // The claim reports 9999 spins, which must count for nothing beside the spins really
        // played.
        var (claim, spin) = ($"mission_no={mission.Long("mission_no")}&progress_value=9999", PaidSpin(Loses));
        // Counting from 1 stops one spin short of the goal: for a goal of 10, nine are played and
        // the claim is refused.
        for (var played = 1; played < mission.Long("complete_value"); played++)
            await client.Ok("s01n", spin);
        await Refused(LCode.NoChargedGold, client, "get_mission_reward", claim);

        var gold = (await client.Ok("s01n", spin)).Long("gold");
        // A wrong mission number is refused even when the progress is complete, and does not use
        // up the reward.
        await Refused(LCode.NoChargedGold, client, "get_mission_reward", "mission_no=99&progress_value=9999");
        var paid = await client.Ok("get_mission_reward", claim);
        Assert.Equal((gold + mission.Long("reward_gold"), mission.Long("reward_fame")), (paid.Long("gold"), paid.Long("fame")));
        await Refused(LCode.NoChargedGold, client, "get_mission_reward", claim);
    }

    [Fact]
    public async Task The_last_gem_wins_the_season_and_the_others_are_paid_for_theirs()
    {
        var (ann, bob) = (await Join(), await Join());
        await ann.Ok("nickname", "nickname=Ann");
        Office.Give(bob.UserNo, new Prize(ItemKind.Ruby, 9));
        Office.SetExp(bob.UserNo, 999_999);
        var start = await ann.Ok("get_grandjackpot_user");
        var needs = start.List("economy.season.gems");
        // Ann gets all the gems she needs except one pearl, which her bets will then earn.
        foreach (var gem in needs.Select(gem => new Prize((ItemKind)gem.Long("gem_index"), (int)gem.Long("need"))))
            Office.Give(ann.UserNo, gem.Kind == ItemKind.Pearl ? gem with { Count = gem.Count - 1 } : gem);

        var (spin, bet) = (PaidSpin(Loses, bet: 10), DataOf(PROJECT.S1).Rule.GetBetCoins(10));
        // Rounded up, since a part of a bet cannot be staked: with a pearl_bet of 1,000 and bets
        // of 300 it takes (1,000 + 299) / 300 = 4 spins.
        var spins = (start.Long("economy.season.pearl_bet") + bet - 1) / bet;
        for (var i = 1; i < spins; i++)
            Assert.Null((await ann.Ok("s01n", spin)).At("season.season_winner"));
        var won = await ann.Ok("s01n", spin);
        var prize = won.Long("season.season_winner");
        // The jackpot grows by a two-hundredth of the bets, so bets of 100,000 add 500. The
        // winning spin's own bet is included.
        Assert.Equal(start.Long("global.season_jackpot_point") + (spins * bet / 200), prize);
        // The new season opens with the amount seen at the start, when nothing had yet been bet.
        Assert.Equal(
            (2, start.Long("global.season_jackpot_point")),
            (won.Long("global.season_no"), won.Long("global.season_jackpot_point")));

        // The jackpot is not in the gold of the winning spin; it arrives as an item that only its
        // owner can use, and once.
        var item = $"db_num={(await ann.Ok("item_get_list")).Long("itemlst.0.num")}";
        await Refused(LCode.CannotBeDeletedItem, bob, "use_item", item);
        Assert.Equal(won.Long("gold") + prize, (await ann.Ok("use_item", item)).Long("gold"));
        await Refused(LCode.CannotBeDeletedItem, ann, "use_item", item);

        // Bob's 999,999 experience no longer counts on the season board, which starts again from
        // 0.
        Assert.All((await bob.Ok("rank_exp", "rank_type=1&start=0&end=14")).List("rank_exp"), row => Assert.Equal(0, row.Long("score")));
        var history = await bob.Ok("get_grandjackpot_user_History");
        // Bob's nine rubies stand in the history as a gem_count of 3.
        Assert.Equal(
            ("Ann", prize, 3),
            (history.Text("history.0.winner"), history.Long("history.0.jackpot_gold"), history.Long("history.0.gem_count")));
        Assert.All(history.List("gemlst"), gem => Assert.Equal(0, gem.Long("gem_count")));
        // The history's index counts from 1, and there is one finished season, so 2 has nothing to
        // pay.
        Assert.Equal(
            StartGold + history.Long("history.0.reward_gold"),
            (await bob.Ok("get_grandjackpot_user_reward", "list_index=1")).Long("gold"));
        await Refused(LCode.NoChargedGold, bob, "get_grandjackpot_user_reward", "list_index=1");
        await Refused(LCode.NoChargedGold, bob, "get_grandjackpot_user_reward", "list_index=2");
    }

    /// <summary>Leaves the player's card as records kept it when every card had seven days: with its stamps in all, and no place.</summary>
    private async Task StoreAsBeforeTenDays(int userNo)
    {
        // The backend is stopped first, so that it neither holds the old state nor writes it back
        // over the edit.
        await Host.DisposeAsync();
        using (var database = new SqliteConnection($"Data Source={Path.Combine(Folder, "backend", "tovrel.db")};Pooling=False"))
        {
            database.Open();
            using var update = database.CreateCommand();
            update.CommandText = "UPDATE Players SET State = json_remove(State, '$.Attendance.OnCard') WHERE UserNo = $user";
            update.Parameters.AddWithValue("$user", userNo);
            // Exactly one row must change; otherwise the test would go on with an unaltered card
            // and prove nothing.
            Assert.Equal(1, update.ExecuteNonQuery());
        }

        await Restart(Options);
    }
}
