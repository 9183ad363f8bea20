/*
 * Plays machines through a signed-in guest account and compares what the client shows with the
 * backend's ledger and the member's gold. Most of the failure cases put a Wire over one named
 * request, which then gets a canned answer; the rule request must be covered before the machine is
 * entered, a spin request before the spin. A refusal (rt 2) leaves the machine playable, while an
 * accepted reply that cannot be read, or an unplayable rule, ends in an error code and a quit.
 * Each test builds its own stage.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend;
using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Machines.Tests;

/// <summary>The real client against the real backend.</summary>
public sealed class OnlineTests
{
    private const int Turns = 160;

    public static MatrixTheoryData<PROJECT, bool> EveryMachine => new(MachineList.All.Select(machine => machine.Project), [false, true]);

    [Theory]
    [MemberData(nameof(EveryMachine))]
    public void What_a_machine_shows_as_won_is_what_the_backend_credited(PROJECT project, bool buff)
    {
        // Doubling the project number leaves room for the buff flag, so no two cases share a seed:
        // project 3 gives 6 without the buff and 7 with it.
        using var stage = new GameStage(new() { Seed = (int)project * 2 + (buff ? 1 : 0) });
        stage.SignInAsGuest();
        if (buff)
            stage.Wear(ItemKind.Lisko);
        stage.SetGold(50_000_000);
        var play = stage.EnterMachine(project);
        play.Finish();
        stage.FrameSeconds = 0.1f;
        var whim = new Random(1);
        // Rows already in the ledger are skipped later, so only this machine's turns are summed.
        int known = stage.Office.Ledger(stage.Member.UserNo).Count;

        // Past the 160 turns the loop goes on until the machine is back at level 1 or below, so it
        // does not break off inside a special level.
        for (int turn = 0; turn < Turns || play.Machine.Level > 1; turn++)
        {
            // The bet is raised on turns 20, 60, 100 and 140 if the button is free, so the sums
            // cover several stakes.
            if (turn % 40 == 20 && stage.CanClick("BetPlus"))
                stage.Click("BetPlus");
            play.Spin();
            stage.Run(whim.NextSingle() * 3);
            if (stage.CanClick("Stop"))
                stage.Click("Stop");
            play.Finish(timeoutSeconds: 3000);

            // The sum runs over all turns so far, as TotalWon does. The turn number stands on both
            // sides of the comparison only so that a failure names it.
            long credited = stage.Office.Ledger(stage.Member.UserNo).Skip(known).Sum(entry => entry.Gold + entry.Bet);
            Assert.Equal((turn, credited, stage.Player.Gold), (turn, play.Machine.TotalWon, play.Bar.ShownCredits));
        }

        Assert.Equal(buff, SharedManager.IsGoldBuff());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_spin_lands_where_it_was_and_costs_nothing(bool free)
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        var play = stage.EnterMachine(PROJECT.S1);
        var wire = new Wire(stage);
        // Only one kind of spin is refused. In the free case the paid spin still goes through and
        // wins five free spins, and the first of those meets the refusal.
        wire.Answer(free ? "s01f" : "s01n", """{"rt": 2}""");
        if (free)
            play.Force(logic => logic.matchResult.FreeSpins == 5);
        int[] before = play.Machine.Board.Shown();

        stage.Hold("Spin", 0.6f);
        play.PlayUntil(() => stage.Sees("code: 2"));
        // In the free case the paid spin has landed a new board since the first reading, so the
        // board to return to is the one the logic landed last.
        before = free ? [.. play.Machine.Board.mLogic.Landed] : before;
        stage.ClickWhenReady("BUTTON/OK");
        play.Finish();

        Assert.Equal(before, play.Machine.Board.Shown());
        // The refused free spin is not used up, so all five remain, and the automatic play begun
        // by the hold is over.
        Assert.Equal((stage.Player.Gold, free ? 5 : 0, false), (play.Bar.ShownCredits, play.Machine.FreeSpinCount, play.Machine.IsAuto));
        // With the real answers back, one more Play runs the remaining series down to zero.
        wire.Mend();
        play.Play();
        Assert.Equal((stage.Player.Gold, 0), (play.Bar.ShownCredits, play.Machine.FreeSpinCount));
    }

    [Fact]
    public void A_send_while_the_same_request_runs_is_refused_and_the_first_reply_still_reaches_its_own_handler()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        var play = stage.EnterMachine(PROJECT.S1);
        int spins = stage.Office.Ledger(stage.Member.UserNo).Count;
        var answers = new List<(string Handler, Reply? Reply)>();
        MachineRequest<int>? pick = null;

        // All three sends happen within one step, so the first request is still running when the
        // others are made.
        stage.Do(() =>
        {
            foreach (string handler in (string[])["first", "second"])
            {
                int bet = handler == "first" ? 1 : 3;
                Assert.NotNull(LobbyManager.SendProtocolSpin("N", bet, reply => reply, spin => answers.Add((handler, spin.Value))));
            }

            // A bonus game's request goes through the same request: refused, it ends at once and unanswered, and waits for nothing.
            pick = MachineRequest.Bonus("B", _ => 1);
        });
        Assert.Equal((true, false, false), (pick!.IsDone, pick.IsAnswered, pick.IsOffline));
        stage.RunUntil(() => answers.Count == 2);

        // The refused send is answered first, with null, because it does not wait for the backend.
        Assert.Equal(("second", null), answers[0]);
        Assert.Equal("first", answers[1].Handler);
        Assert.True(answers[1].Reply!.Has("board"));
        var spin = Assert.Single(stage.Office.Ledger(stage.Member.UserNo).Skip(spins));
        // The two sends carry different bets, 1 and 3, so the single new ledger row shows which of
        // them reached the backend.
        Assert.Equal(SharedManager.GetBettingCoins(1), Math.Abs(spin.Bet));
        Assert.Equal(PState.IDLE, play.Machine.State);
    }

    /// <summary>
    /// The replies fail in turn by a board of three stops for five reels, a reel set named n99, and
    /// a missing winCoin. Gold 7 is a marker: if it turns up in the member's balance, part of the
    /// reply was applied.
    /// </summary>
    [Theory]
    [InlineData("""{"rt": 0, "gold": 7, "rtp": "n92", "board": [1, 2, 3], "winCoin": 0, "freeSpin_ct": 0}""")]
    [InlineData("""{"rt": 0, "gold": 7, "rtp": "n99", "board": [1, 2, 3, 4, 5], "winCoin": 0, "freeSpin_ct": 0}""")]
    [InlineData("""{"rt": 0, "gold": 7, "rtp": "n92", "board": [1, 2, 3, 4, 5], "freeSpin_ct": 0}""")]
    public void An_accepted_reply_that_cannot_be_read_applies_nothing_and_offers_only_to_quit(string reply)
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        var play = stage.EnterMachine(PROJECT.S1);
        new Wire(stage).Answer("s01n", reply);

        play.Spin();
        stage.RunUntilSeen("code: 2005");
        Assert.NotEqual(7, stage.Member.Gold);
        stage.ClickWhenReady("BUTTON/OK");

        stage.RunUntil(() => stage.App.HasQuit);
    }

    [Fact]
    public void A_machine_opens_on_a_servers_strips_that_have_no_losing_board()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        var option = RuleFiles.ToOption(Resources.ReadText("Json/rule/S1_Rule.json"), Resources.ReadText("Json/rtp/rtp_s01.json"));
        // With one symbol per strip each board is full of it and has to win, so a search for a
        // losing opening board finds none. Symbol 9 in the rule is shown as 8.
        option["Reelset"]!["n92"] = JsonNode.Parse("[[9], [9], [9], [9], [9]]");
        new Wire(stage).Answer("get_rule", $$"""{"rt": 0, "option": {{option.ToJsonString()}} }""");

        var play = stage.EnterMachine(PROJECT.S1);

        Assert.Equal([8], play.Machine.Board.Shown().Distinct());
    }

    [Fact]
    public void A_rule_with_only_some_reel_sets_opens_on_them_and_a_reply_naming_another_applies_nothing()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        var option = RuleFiles.ToOption(Resources.ReadText("Json/rule/S1_Rule.json"), Resources.ReadText("Json/rtp/rtp_s01.json"));
        var sets = option["Reelset"]!.AsObject();
        // Both usual sets are gone and n86 is the one added, so the machine has to open on a set
        // it was given, and the later reply names an n92 it does not have.
        sets.Remove("n92");
        sets.Remove("f92");
        sets["n86"] = JsonNode.Parse("[[9], [9], [9], [9], [9]]");
        var wire = new Wire(stage);
        wire.Answer("get_rule", $$"""{"rt": 0, "option": {{option.ToJsonString()}} }""");

        var play = stage.EnterMachine(PROJECT.S1);
        Assert.Equal([8], play.Machine.Board.Shown().Distinct());
        wire.Answer("s01n", """{"rt": 0, "gold": 7, "rtp": "n92", "board": [1, 2, 3, 4, 5], "winCoin": 0, "freeSpin_ct": 0}""");

        play.Spin();
        stage.RunUntilSeen("code: 2005");
        Assert.NotEqual(7, stage.Member.Gold);
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntil(() => stage.App.HasQuit);
    }

    [Fact]
    public void The_online_report_holds_the_latest_totals_alone_and_a_count_of_zero_stops_no_turn()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        var play = stage.EnterMachine(PROJECT.S1);
        GEditor.IsReport = true;
        play.ForceNothing(3);

        // The first two turns each write the file, the second replacing the totals of the first.
        // The third, with a count of 0, plays but writes nothing, so BaseSpin stays at 2 below a
        // single header.
        foreach (int count in (int[])[1, 1, 0])
        {
            GEditor.CheckCount = count;
            play.Play();
        }

        string[] lines = File.ReadAllLines(Path.Combine(stage.DataFolder, "Online_S1_Android_Report.csv"));
        Assert.Equal(["BaseSpin", "2"], lines.Select(line => line.Split(',')[0]));
    }

    [Fact]
    public void A_rule_that_cannot_be_played_is_a_data_error_and_quits()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        new Wire(stage).Answer("get_rule", """{"rt": 0, "option": {"gameType": "S1", "open_level": 1, "jackpot_type": 0}}""");

        stage.ClickBanner(PROJECT.S1);
        // OK is clicked whenever it can be, so the test does not depend on how many prompts come
        // before the quit.
        stage.RunUntil(() =>
        {
            if (stage.CanClick("BUTTON/OK"))
                stage.Click("BUTTON/OK");
            return stage.App.HasQuit;
        });

        Assert.Contains(stage.Log.Lines, line => line.Contains("code: 2002"));
    }
}
