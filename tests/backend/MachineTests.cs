/*
 * Plays the S1 slot machine through requests and checks the gold, experience, ledger and replies
 * that result. PaidSpin and FreeSpin search the reels for stops with a wanted outcome and force
 * them, while LineWin works out the win again from the stops in the reply, with the same rule
 * code. A second group of tests resends requests under chosen numbers to show that a spin is
 * settled once. The rest cover failures inside a batch, free-spin series, and the draw when
 * nothing is forced.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class MachineTests : BackendTest
{
    private static readonly MachineData S1 = DataOf(PROJECT.S1);

    /// <summary>
    /// The bet is sent as 0 because a free spin is played at the bet of the spin that triggered it.
    /// </summary>
    private static string FreeSpin(Func<MatchLogic, bool> wanted) =>
        "bet_su=0" + Client.Forced(REEL_TYPE.f92, S1.FindStops(REEL_TYPE.f92, wanted));

    /// <summary>
    /// Free spins and the pick bonus are ruled out so that the whole win of the reply is one that
    /// LineWin can work out.
    /// </summary>
    private static bool WinsLinesOnly(MatchLogic logic) =>
        logic.matchResult.GetCoin() > 0 && !logic.IsFreeSpin() && logic.matchResult.GetSpecial(ICON_TYPE.PICKBONUS) is null;

    /// <summary>
    /// Replies count stops from 1 and the reels count from 0, so a board value of 1 becomes index
    /// 0.
    /// </summary>
    private static int[] Stops(JsonNode reply) => [.. reply.List("board").Select(stop => (int)stop! - 1)];

    /// <summary>
    /// The reply names the strip it used, and that also decides between free and normal mode. The
    /// bet is the step sent as bet_su, not its value in coins.
    /// </summary>
    private static long LineWin(JsonNode reply, int bet)
    {
        var (logic, type) = (S1.CreateLogic(), Enum.Parse<REEL_TYPE>(reply.Text("rtp")));
        logic.Do_Match(type, Stops(reply), bet, 0, type.IsFree() ? SPIN_MODE.FREE : SPIN_MODE.NORMAL);
        return logic.matchResult.GetCoin();
    }

    /// <summary>
    /// One avatar raises the win by a tenth, the other the experience by a tenth, and neither
    /// touches the other's figure.
    /// </summary>
    [Theory]
    [InlineData(null, 1f, 100)]
    [InlineData(ItemKind.Zevrin, 1f, 110)]
    [InlineData(ItemKind.Lisko, 1.1f, 100)]
    public async Task A_spin_books_its_bet_win_and_experience_with_the_avatars_buff(ItemKind? avatar, float goldRate, int expPercent)
    {
        var client = await Join();
        if (avatar is { } worn)
            Office.Wear(client.UserNo, worn);

        var reply = await client.Ok("s01n", PaidSpin(WinsLinesOnly, bet: 3));
        // The cast drops the fraction: a win of 15 at 1.1 is 16.5 and is paid as 16.
        var (bet, win) = (S1.Rule.GetBetCoins(3), (long)(LineWin(reply, 3) * goldRate));
        Assert.Equal((win, StartGold - bet + win, bet * expPercent / 100), (reply.Long("winCoin"), reply.Long("gold"), reply.Long("exp")));
        Assert.Equal((bet, win), (reply.Long("season.season_bet"), reply.Long("season.season_paywin")));
        // The ledger holds the net change in gold, so a losing spin has a negative amount there.
        Assert.Equal(("s01n", bet, win - bet), Office.Ledger(client.UserNo).Select(row => (row.Request, row.Bet, row.Gold)).Last());
    }

    [Fact]
    public async Task A_repeated_request_is_replayed_within_one_login_only()
    {
        var client = await Join();
        var spin = PaidSpin(Loses);
        // Eight copies under one number arrive together, so the replay must hold even while the
        // first is still being settled.
        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => client.Resend(50, "s01n", spin)));
        await client.Ok("s01n", spin);
        Assert.Single(replies.Append(await client.Resend(50, "s01n", spin)).DistinctBy(reply => reply.ToJsonString()));
        // Ten requests cost two bets: one for all those numbered 50, one for the ordinary spin
        // between them.
        Assert.Equal(StartGold - (2 * S1.Rule.Bets[0]), Office.Player(client.UserNo).Gold);
        // The number is held per request name, so 50 is still free for a nickname.
        Assert.Equal("ann", (await client.Resend(50, "nickname", "nickname=ann")).Text("nickname"));

        // A login clears the used numbers, and the same spin under 50 is settled as a third bet.
        await client.Enter();
        Assert.Equal(StartGold - (3 * S1.Rule.Bets[0]), (await client.Resend(50, "s01n", spin)).Long("gold"));
    }

    /// <summary>
    /// The rows put other kinds of request, and further spins, between a spin and its resend. Three
    /// of them must not push the spin's reply out.
    /// </summary>
    [Theory]
    [InlineData("get_rule", "game_type=2&game_num=1&ver=0")]
    [InlineData("nickname", "nickname=ann")]
    [InlineData("day_confirm", "cl_date=0")]
    [InlineData("s01n", "bet_su=1")]
    public async Task A_late_resend_is_replayed_whatever_requests_were_kept_after_it(string between, string fields)
    {
        var client = await Join();
        var spin = PaidSpin(Loses);
        var (first, firstCt) = (await client.Ok("s01n", spin), client.Ct);
        for (var i = 0; i < 3; i++)
            await client.Ok(between, fields);

        var (gold, ledger) = (Office.Player(client.UserNo).Gold, Office.Ledger(client.UserNo).Count);
        // The name stands on both sides only so that a failing comparison shows which row it was.
        Assert.Equal((between, first.ToJsonString()), (between, (await client.Resend(firstCt, "s01n", spin)).ToJsonString()));
        Assert.Equal((gold, ledger), (Office.Player(client.UserNo).Gold, Office.Ledger(client.UserNo).Count));
    }

    [Fact]
    public async Task A_request_whose_reply_was_let_go_is_refused_and_settles_nothing_until_the_next_login()
    {
        // The helper returns late, a number whose reply is no longer kept, and kept, the reply to
        // the number right after it. The pair marks the exact border between refusing and
        // replaying.
        var (client, spin, late, kept) = await SpinPastTheKeptReplies();

        var (gold, ledger) = (Office.Player(client.UserNo).Gold, Office.Ledger(client.UserNo).Count);
        // With the reply gone, the backend cannot tell the client what happened, and settling
        // again would charge twice, so it refuses.
        Assert.Equal(LCode.SpinRequestKeyError, (await client.Resend(late, "s01n", spin)).Code());
        Assert.Equal(kept.ToJsonString(), (await client.Resend(late + 1, "s01n", spin)).ToJsonString());
        Assert.Equal((gold, ledger), (Office.Player(client.UserNo).Gold, Office.Ledger(client.UserNo).Count));

        // A new login starts its "ct" afresh.
        await client.Enter();
        Assert.Equal(gold - S1.Rule.Bets[0], (await client.Resend(late, "s01n", spin)).Long("gold"));
    }

    [Fact]
    public async Task A_request_that_fails_halfway_through_a_batch_keeps_none_of_its_writes_and_its_neighbours_keep_theirs()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Join()));
        var failing = players[0];
        // Pooling is off so that the file is let go as soon as this connection is disposed.
        using var database = new SqliteConnection($"Data Source={Path.Combine(Folder, "backend/tovrel.db")};Pooling=false");
        database.Open();

        // The player's balance is written before its row of the ledger, which then fails.
        database.Rows($"""
            CREATE TRIGGER Halfway BEFORE INSERT ON Ledger WHEN NEW.UserNo = {failing.UserNo}
            BEGIN SELECT RAISE(ABORT, 'a failure halfway'); END
            """);
        var spin = PaidSpin(Loses);
        // The players send at the same moment so that their requests can share a batch; repeating
        // it shows that one failure does not spoil later rounds.
        for (var round = 0; round < 3; round++)
        {
            var replies = await Task.WhenAll(players.Select(player => player.Send("s01n", spin)));
            Assert.Equal([LCode.ServerError, .. players.Skip(1).Select(_ => (LCode)0)], replies.Select(reply => reply.Code()));
        }

        // The trigger has to go before the resend below, which would otherwise fail again.
        database.Rows("DROP TRIGGER Halfway");
        int Spins(Client player) => Office.Ledger(player.UserNo).Count(row => row.Request == "s01n");
        // The full starting gold proves that the balance already written was rolled back along
        // with the ledger row.
        Assert.Equal((StartGold, 0), (Office.Player(failing.UserNo).Gold, Spins(failing)));
        Assert.All(players.Skip(1), player =>
            Assert.Equal((StartGold - (3 * S1.Rule.Bets[0]), 3), (Office.Player(player.UserNo).Gold, Spins(player))));
        // The failed request left no reply behind, so the same number is settled now as a first
        // attempt and costs one bet.
        Assert.Equal(StartGold - S1.Rule.Bets[0], (await failing.Resend(failing.Ct, "s01n", spin)).Long("gold"));
    }

    [Fact]
    public async Task A_reply_let_go_stays_barred_when_a_late_request_was_let_go_after_it()
    {
        var client = await Join();
        var spin = PaidSpin(Loses);
        // Number 3 arrives after 10 and so is let go after it. If the bar followed the latest
        // number let go, it would fall back to 3 and 10 could be charged again.
        foreach (var ct in new[] { 10, 3, 11, 12, 13, 14 })
            Assert.Equal(0, (await client.Resend(ct, "s01n", spin)).Long("rt"));

        var (gold, ledger) = (Office.Player(client.UserNo).Gold, Office.Ledger(client.UserNo).Count);
        Assert.Equal(LCode.SpinRequestKeyError, (await client.Resend(10, "s01n", spin)).Code());
        Assert.Equal((gold, ledger), (Office.Player(client.UserNo).Gold, Office.Ledger(client.UserNo).Count));
    }

    [Fact]
    public async Task Only_the_last_replies_of_each_request_are_kept_so_that_play_does_not_grow_the_database()
    {
        var client = await Join();
        var spin = PaidSpin(Loses);
        for (var i = 0; i < 20; i++)
            await client.Ok("s01n", spin);
        var last = await client.Ok("s01n", spin);

        Assert.Equal(last.ToJsonString(), (await client.Resend(client.Ct, "s01n", spin)).ToJsonString());
        using var database = new SqliteConnection($"Data Source={Path.Combine(Folder, "backend/tovrel.db")};Pooling=false");
        database.Open();
        // The count takes in the player's replies to all requests, so 21 spins and the login
        // before them leave at most five rows.
        Assert.InRange(int.Parse(database.Rows($"SELECT COUNT(*) FROM Replies WHERE UserNo = {client.UserNo}")[0]), 1, 5);
    }

    [Fact]
    public async Task A_play_that_is_not_allowed_is_refused_with_a_code_that_lets_the_player_out()
    {
        var client = await Join();
        // Step 11 is a real bet but above this player's level, 1e1 is not plain digits, and stop
        // 9999 lies on no reel.
        foreach (var fields in new[] { "", "bet_su=0", "bet_su=-1", "bet_su=11", "bet_su=1e1", "bet_su=1&rtp=n92&board_1=9999" })
            await Refused(LCode.InvalidRequests, client, "s01n", fields);
        await Refused(LCode.FreeSpinCountError, client, "s01f", "bet_su=0");
        await Refused(LCode.InvalidRequests, client, "s01b", "box_num=1000");

        // With the experience of level.9 the step refused above is accepted.
        Office.SetExp(client.UserNo, (await client.Enter()).Long("level.9"));
        await client.Ok("s01n", PaidSpin(Loses, bet: 11));
        // One coin short of the lowest bet is the closest balance that must be refused.
        Office.SetGold(client.UserNo, S1.Rule.Bets[0] - 1);
        await Refused(LCode.NotEnoughGolds, client, "s01n", "bet_su=1");
    }

    [Fact]
    public async Task Free_spins_are_played_at_the_triggering_bet_and_survive_a_restart()
    {
        var client = await Join();
        var trigger = await client.Ok("s01n", PaidSpin(logic => logic.IsFreeSpin(), bet: 5));
        // The restart comes in the middle of the series, so the spins left and their bet must be
        // read back from the database.
        await Restart(Options);

        // The last one wins nothing, and is in the ledger all the same.
        var gold = trigger.Long("gold");
        for (var left = trigger.Long("freeSpin_ct"); left > 0; left--)
        {
            var reply = await client.Ok("s01f", FreeSpin(left > 1 ? WinsLinesOnly : Loses));
            // The gold is summed up inside the comparison, each win at bet step 5 although the
            // request says 0. Experience stays where the trigger left it, since free spins stake
            // nothing.
            Assert.Equal((gold += LineWin(reply, 5), trigger.Long("exp")), (reply.Long("gold"), reply.Long("exp")));
        }

        Assert.Equal(trigger.Long("freeSpin_ct"), Office.Ledger(client.UserNo).Count(row => row.Request == "s01f"));
        await Refused(LCode.FreeSpinCountError, client, "s01f", FreeSpin(WinsLinesOnly));
    }

    [Theory]
    [InlineData("room_out")]
    [InlineData("get_rule")]
    [InlineData("loginid_multi")]
    public async Task An_open_series_is_played_out_and_credited(string request)
    {
        var client = await Join();
        // A series of ten or more gives the play-out enough spins to win something, which the
        // check on expected relies on.
        var gold = (await client.Ok("s01n", PaidSpin(logic => logic.matchResult.FreeSpins >= 10))).Long("gold");
        // The expected win is played out beforehand from the stored state, because the request
        // below closes the series. It matches only while both play-outs get the same draws from
        // Options.Random.
        var expected = S1.CreateSettlement(Office.MachineState(client.UserNo, PROJECT.S1), new JackpotPools(), Options.Random)
            .PlayOut(new PlayerStanding(gold, 1)).Win;
        Assert.True(expected > 0);

        var reply = await (request == "loginid_multi" ? client.Enter() : client.Ok(request, "game_type=2&game_num=1&ver=0"));
        // A login reports the credit under user, the other requests at the top of the reply.
        var told = request == "loginid_multi" ? reply.At("user") : reply;
        Assert.Equal(
            (gold + expected, expected, gold + expected), (Office.Player(client.UserNo).Gold, told.Long("gold_add"), told.Long("gold")));
        await Refused(LCode.FreeSpinCountError, client, "s01f", "bet_su=0");
    }

    [Fact]
    public async Task Outside_test_mode_forced_results_are_ignored()
    {
        // The options are given to the backend at its start, so the restart must come before the
        // player joins.
        await Restart(Options with { TestMode = false });
        var client = await Join();
        var forced = S1.FindStops(REEL_TYPE.f86, WinsLinesOnly);
        var reply = await client.Ok("s01n", "bet_su=1" + Client.Forced(REEL_TYPE.f86, forced));
        // The forced strip was f86, so n92 shows that the strip was the backend's choice and not
        // only the stops.
        Assert.Equal("n92", reply.Text("rtp"));
        Assert.NotEqual(forced, Stops(reply));

        Office.Give(client.UserNo, new Prize(ItemKind.RouletteTicket, 2));
        const string rarest = "run_type=2&rulette_no=6";
        JsonNode[] segments = [await client.Ok("daily_rulette", rarest), await client.Ok("daily_rulette", rarest)];
        // One spin may land on segment 6 by chance, so just one of the two has to land elsewhere.
        Assert.Contains(segments, spin => spin.Long("rulette_no") != 6);
    }

    [Fact]
    public async Task The_stops_of_paid_spins_pass_a_chi_square_test()
    {
        var client = await Join();
        Office.SetGold(client.UserNo, 100_000_000);
        var counts = S1.Strips(REEL_TYPE.n92).reels.Select(reel => new int[reel.Length]).ToArray();
        // Twelve spins for each stop of the longest reel keep the expected counts high enough for
        // the test: a reel of 30 stops needs 360 spins, about 12 a stop.
        var spins = 12 * counts.Max(reel => reel.Length);
        for (var spin = 0; spin < spins; spin++)
        {
            var reply = await client.Ok("s01n", "bet_su=1");
            foreach (var (reel, stop) in Stops(reply).Index())
                counts[reel][stop]++;
            // Leaving the room plays out a series that was won, so the next request is again an
            // ordinary paid spin.
            if (reply.Long("freeSpin_ct") > 0)
                await client.Ok("room_out");
        }

        var chiSquare = counts.Sum(reel => reel.Sum(seen => Math.Pow(seen - reel.Average(), 2) / reel.Average()));
        // The counts of a reel add up to the number of spins, which takes one degree of freedom
        // from each: 30 stops give 29.
        var freedom = counts.Sum(reel => reel.Length - 1.0);

        // The Wilson-Hilferty form of the distribution's 99 % point.
        var limit = freedom * Math.Pow(1 - (2 / (9 * freedom)) + (2.3263 * Math.Sqrt(2 / (9 * freedom))), 3);
        // With 100 degrees of freedom, for instance, the limit comes to about 135.8. Even a fair
        // draw exceeds the 99 % point once in a hundred runs if its random source is not
        // repeatable.
        Assert.InRange(chiSquare, 0, limit);
    }
}
