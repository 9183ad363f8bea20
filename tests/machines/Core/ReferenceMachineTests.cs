/*
 * Plays S1 alone, without a backend, as the reference for how a machine behaves: wins, free spins,
 * bonus, automatic play, bets, keys and state changes. A test queues the boards it needs with
 * Force, which searches for stops whose result meets a condition, or with ForceNothing, and spins
 * consume them in that order. It then runs the stage until something is seen or a state is
 * reached, and compares credits, report counters and pictures. Forced boards must match the reel
 * set in play, n92 for paid spins and f92 for free ones. Each test case has its own stage, so
 * credits start at KData.OfflineCoin.
 */
using Tovrel.Rules.S1;

namespace Tovrel.Machines.Tests;

public sealed class ReferenceMachineTests : IDisposable
{
    private readonly MachineStage play = MachineStage.Alone(PROJECT.S1);

    private SlotMachine Machine => play.Machine;

    private Stage Stage => play.Stage;

    public void Dispose() => play.Dispose();

    [Fact]
    public void A_line_win_is_shown_paid_and_rotated_until_the_next_spin()
    {
        // The stops found here are kept so that the board expected on screen can be worked out
        // from the strips.
        int[] stops = play.Force(logic => logic.matchResult is { CountMatchLine: 2, matchedSpecial.Count: 0 });

        long change = play.Play();

        long win = Machine.Result.GetCoin();
        Assert.Equal(play.Data.Rule.GetReel().GetStopSlots(REEL_TYPE.n92, stops), Machine.Board.Shown());
        Assert.Equal((win - Machine.BetCoins, win), (change, play.Bar.ShownWin));
        // Each winning line takes its turn on screen before the summary of both, and the reels
        // stay dimmed meanwhile.
        foreach (var line in Machine.Result.matchedLine)
            Stage.RunUntilSeen($"Line {line.indexLine + 1} Triggered, Win: {line.GetCoin():n0}", 6);
        Stage.RunUntilSeen($"Win: {win:n0} (2 Lines)", 3);
        var reels = Stage.All<Picture>().Single(picture => picture.Source == "s1/reel_back");
        Assert.True(reels.Brightness < 1);

        play.ForceNothing();
        play.Play();
        // Six seconds is the time allowed above for a line to appear, so a win still rotating
        // would show up here.
        Stage.Run(6);
        Assert.Empty(Stage.All<Polyline>());
        Assert.Equal(1, reels.Brightness);
    }

    [Fact]
    public void Leading_wilds_that_beat_their_run_are_lit_and_paid_alone()
    {
        // Looks for three leading wilds followed by an ordinary symbol on the fourth reel. Such a
        // line could also count as a longer run of that symbol, and the logic must have chosen the
        // three wilds as the better win.
        play.Force(logic => logic.matchResult.matchedSpecial.Count == 0 && logic.matchResult.matchedLine.Any(line =>
            line is { firstCore.eID: (int)ICON_ID.WILD1, Slots.Count: 3 }
            && logic.SymbolAt(logic.Data.PayLines()[line.indexLine].lines[3]).eTYPE == ICON_TYPE.SYMBOLS));

        long change = play.Play();

        var wilds = Machine.Result.matchedLine.First(line => line.IsWildLine() && line.Slots.Count == 3);
        Assert.Equal(Machine.Result.GetCoin() - Machine.BetCoins, change);
        Stage.RunUntilSeen($"Line {wilds.indexLine + 1} Triggered", 90);
        // The lit icons must be the wilds' slots and no others; the symbol that follows them stays
        // unlit.
        Assert.Equal(wilds.Slots.Order(), Stage.All<MatchEffect>().Select(effect => effect.Icon!.SlotIndex).Order());
    }

    [Fact]
    public void Free_spins_cost_nothing_retrigger_and_pay_their_total_once()
    {
        long before = Machine.Credits;
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: > 0 }, REEL_TYPE.f92);
        // The first free spin adds five to the five won, and these nine boards fill the rest: 1 +
        // 9 = 10.
        play.ForceNothing(9, REEL_TYPE.f92);

        play.Spin();
        // The first number counts spins left. The first free spin leaves 4 of 5, its retrigger
        // makes that 9 of 10, and the second leaves 8 of 10.
        Stage.RunUntilSeen("Free game 4 of 5 ");
        Stage.RunUntilSeen("Free game 8 of 10 ");
        long total = Machine.FreeCoin;
        Stage.RunUntil(() => Stage.All<PopupCongratulations>().Any(), 60);
        // Free-spin wins gather in FreeCoin while the balance still shows only the stake taken;
        // the total is added after the popup.
        Assert.Equal(before - Machine.BetCoins, Machine.Credits);
        play.Finish();

        Assert.True(total > 0);
        Assert.Equal((before - Machine.BetCoins + total, REEL_TYPE.n92), (Machine.Credits, Machine.eRTP));
        // TotalSpin counts the paid spin and ten free ones, BaseSpin only the paid one.
        Assert.Equal((11, 1, 1), (Machine.Report["TotalSpin"], Machine.Report["BaseSpin"], Machine.Report["ScatterReTrigger"]));
    }

    [Fact]
    public void With_bonus_and_scatter_together_the_lines_come_first_and_the_bonus_after_the_free_spin_banner()
    {
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: > 0 } found
            && found.GetSpecial(ICON_TYPE.PICKBONUS)?.Count == 3);
        // The free spins win nothing, so the later change in credits comes from the lines and the
        // bonus alone.
        play.ForceNothing(5, REEL_TYPE.f92);

        play.Spin();
        play.PlayUntil(() => Stage.Sees("Bonus Game!!"));
        long lines = Machine.Result.GetCoin();
        Assert.Equal(lines, Machine.TotalWon);
        play.PlayUntil(() => Stage.All<PopupFreeSpin>().Any());
        // TotalWon has not moved since the prompt, so the bonus has paid nothing by the time the
        // free-spin banner shows.
        Assert.Equal(lines, Machine.TotalWon);
        play.Finish();

        // The stake was taken too, so this balance holds only if the bonus returns as much as one
        // bet.
        Assert.Equal(KData.OfflineCoin + lines, Machine.Credits);
    }

    [Theory]
    [InlineData(false, 3.5f, 9f)]
    [InlineData(true, 0f, 1f)]
    public void Stop_cuts_the_anticipation_short_and_changes_no_result(bool stop, float least, float most)
    {
        // Scatters on the first two reels and no win of any kind: the board raises hope for a
        // third scatter and then disappoints.
        int[] stops = play.Force(logic => !logic.matchResult.Any && ScatterOn(logic, 0) && ScatterOn(logic, 1));
        play.Spin();
        Stage.RunUntil(() => Stage.All<HopeFrame>().Any());

        if (stop)
            Stage.Click("Stop");

        // RunUntil returns the seconds that passed, here the time from the first frame of
        // anticipation to the end of the reel stop.
        Assert.InRange(Stage.RunUntil(() => Machine.State != PState.SPIN_STOP), least, most);
        Assert.Equal(play.Data.Rule.GetReel().GetStopSlots(REEL_TYPE.n92, stops), Machine.Board.Shown());
        // Left alone, the sound plays once for each of the three reels still to stop; after Stop
        // only the one already begun is counted.
        Assert.Equal(stop ? 1 : 3, Stage.Sounds.Count(sound => sound.EndsWith("anticipation")));
        Assert.Empty(Stage.All<HopeFrame>());
    }

    [Fact]
    public void Out_of_gold_ends_automatic_play_and_refuses_the_next_spin()
    {
        // Gold for exactly two bets: automatic play makes both spins and is refused the third, and
        // a spin by hand is then refused as well.
        Machine.Credits = Machine.BetCoins * 2;
        play.ForceNothing(2);

        Stage.Hold("Spin", 0.6f);
        Stage.RunUntilSeen("MESSAGE/NoGold");
        Stage.ClickWhenReady("BUTTON/OK");
        Assert.False(Stage.Sees("GOOD LUCK"));
        play.Spin();
        Stage.RunUntilSeen("MESSAGE/NoGold");

        Assert.Equal((0, PState.IDLE, false, 2), (Machine.Credits, Machine.State, Machine.IsAuto, Machine.Report["BaseSpin"]));
        Assert.False(Stage.Sees("GOOD LUCK"));
    }

    [Fact]
    public void The_pay_table_opens_while_the_reels_turn_and_waits_while_a_result_plays()
    {
        play.Force(logic => logic.matchResult is { CountMatchLine: > 0, matchedSpecial.Count: 0 });
        play.Spin();
        Assert.True(Stage.CanClick("Pays"));

        Stage.RunUntil(() => Machine.State == PState.RESULT_NORMAL);
        Assert.False(Stage.CanClick("Pays"));
        play.Finish();
        Assert.True(Stage.CanClick("Pays"));
    }

    [Fact]
    public void A_count_of_automatic_spins_plays_that_many_and_the_stop_button_ends_endless_ones()
    {
        // Twenty boards cover the ten counted spins and the endless ones after them, so no random
        // win gets in between.
        play.ForceNothing(20);
        Stage.Click("Auto");
        Stage.ClickWhenReady("Auto 10");
        play.Finish();
        Assert.Equal(10, Machine.Report["BaseSpin"]);

        Stage.Hold("Spin", 0.6f);
        // The stop is pressed as the twelfth spin is counted. That spin still plays out, and no
        // thirteenth may follow.
        Stage.RunUntil(() => Machine.Report["BaseSpin"] == 12);
        Assert.True(Stage.Sees("∞"));
        Stage.Click("AutoStop");
        play.Finish();
        Assert.Equal(12, Machine.Report["BaseSpin"]);
    }

    /// <summary>
    /// Automatic play, left to itself: at the start of each spin the bar's stop shows the paid spins still to come (a dash while it
    /// is not up, and a mark where the main button wears the wrong face), a free spin counts none of them, and the run ends at rest
    /// or with the notice that the gold is short. Boards: N nothing, B a big line win, P a bonus without a game, F five free spins;
    /// in free spins n nothing and w a line win.
    /// </summary>
    [Theory]
    [InlineData("Auto 10", "", 0, 30, "9 8 7 6 5 4 3 2 1 0 rest")]
    [InlineData("Auto 10", "", 0, 3, "9 8 7 broke")]
    [InlineData("Auto 10", "", 4, 30, "9 8 7 6 rest")]
    [InlineData("Auto 100", "", 3, 30, "99 98 97 rest")]
    [InlineData("Auto 10 during a spin", "", 0, 30, "- rest")]
    [InlineData("Auto 10", "NFnnnnw", 0, 30, "9 8 free free free free free 7 6 5 4 3 2 1 0 rest")]
    [InlineData("hold", "B", 3, 30, "∞ ∞ ∞ rest")]
    [InlineData("hold", "NFnnnnn", 0, 2, "∞ ∞ free free free free free broke")]
    [InlineData("hold", "P", 2, 30, "∞ ∞ rest")]
    public void Automatic_play_counts_down_on_the_bar_and_ends_by_itself(
        string start, string boards, int stopAt, int betsOfGold, string seen)
    {
        // A big win needs both 10,000 coins and 150 bets; at a bet of 300 that is 45,000.
        long big = Math.Max(10_000, 150L * Machine.BetCoins);
        foreach (char board in boards)
        {
            _ = board switch
            {
                'N' => play.Force(logic => !logic.matchResult.Any),
                'B' => play.Force(logic => logic.matchResult is { matchedSpecial.Count: 0 } found && found.GetCoin() >= big),
                'P' => play.Force(logic => logic.matchResult is { FreeSpins: 0 } found && found.GetSpecial(ICON_TYPE.PICKBONUS) != null),
                'F' => play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 }),
                'n' => play.Force(logic => !logic.matchResult.Any, REEL_TYPE.f92),
                _ => play.Force(
                    logic => logic.matchResult is { FreeSpins: 0, CountMatchLine: > 0, matchedSpecial.Count: 0 }, REEL_TYPE.f92),
            };
        }

        play.ForceNothing(12);
        // The balance caps the paid spins: three bets of gold end a run of ten after the counts 9,
        // 8 and 7.
        Machine.Credits = betsOfGold * Machine.BetCoins;
        var shown = new List<string>();
        long spins = 0, paid = 0;
        if (start == "hold")
        {
            Stage.Hold("Spin", 0.6f);
        }
        else if (start == "Auto 10 during a spin")
        {
            play.Spin();
            Stage.Run(0.1f);
            // The clicks are tried only if the buttons allow them. The expected dash shows that no
            // automatic run came of it.
            if (Stage.CanClick("Auto"))
                Stage.Click("Auto");
            if (Stage.CanClick("Auto 10"))
                Stage.Click("Auto 10");
        }
        else
        {
            Stage.Click("Auto");
            Stage.ClickWhenReady(start);
        }

        Stage.RunUntil(
            () =>
            {
                // TotalSpin rises once per spin, so the block runs once at each start, although
                // the condition is checked again and again.
                if (Machine.Report["TotalSpin"] > spins)
                {
                    spins++;
                    bool free = Machine.eSpinMode == SPIN_MODE.FREE;
                    bool freeFace = Stage.All<Picture>().Any(face => face.Source == "frame/spin_free" && Stage.IsVisible(face));
                    shown.Add((free ? "free" : AutoCount()) + (freeFace == free ? "" : "!"));
                    // Paid spins are counted before the comparison, so the first is 1 and a stopAt
                    // of 0 never presses the stop.
                    if (!free && ++paid == stopAt)
                        Stage.Click("AutoStop");
                }

                // Before the first spin the machine is idle as well, and that must not pass for
                // the end. It also ensures that the list has an entry when its last one is read.
                if (spins == 0 || Machine.State != PState.IDLE)
                    return false;
                if (Stage.Sees("MESSAGE/NoGold"))
                    shown.Add("broke");
                else if (play.IsSettled && Stage.CanClick("Auto") && !Stage.CanClick("AutoStop"))
                    shown.Add("rest");
                return shown[^1] is "broke" or "rest";
            },
            400);

        Assert.Equal(seen, string.Join(" ", shown));
        Assert.False(Machine.IsAuto);
    }

    /// <summary>
    /// How much longer automatic play stays on a turn that won than on one that did not: the look at the lines, the ceremony when
    /// the win has one, the beat before the count and the count itself, all before the next spin.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5.4f)]
    public void Automatic_play_waits_for_a_wins_pauses_and_count_before_the_next_spin(bool big, float ceremony)
    {
        // The two limits keep clear of the range between them. At a bet of 300 a small win stays
        // below 10,000 and a big one reaches 45,000.
        long least = Math.Max(10_000, 150L * Machine.BetCoins), most = Math.Min(10_000, 100L * Machine.BetCoins);
        int[] nothing = play.Force(logic => !logic.matchResult.Any && Plain(logic));
        // The queue runs nothing, nothing, win, nothing, so the second turn measures a plain spin
        // and the third the winning one. The same losing stops are used again to keep the turns
        // alike.
        Scenario.Read(Scenario.Line(REEL_TYPE.n92, nothing));
        play.Force(logic => logic.matchResult is { matchedSpecial.Count: 0 } found && Plain(logic)
            && (big ? found.GetCoin() >= least : found.GetCoin() > 0 && found.GetCoin() < most));
        Scenario.Read(Scenario.Line(REEL_TYPE.n92, nothing));
        play.ForceNothing(3);
        var starts = new List<double>();
        long win = 0;

        Stage.Hold("Spin", 0.6f);
        Stage.RunUntil(
            () =>
            {
                if (Machine.Report["TotalSpin"] > starts.Count)
                    starts.Add(Time.Real);
                // As the fourth spin is counted, Result still holds the third spin's win, which
                // the expected count time depends on.
                if (starts.Count == 4 && win == 0)
                {
                    win = Machine.Result.GetCoin();
                    Stage.Click("AutoStop");
                }

                return win > 0;
            },
            60);

        // The first spin began with the press, before the count of its start.
        double lingers = starts[3] - starts[2] - (starts[2] - starts[1]);
        // Looking at the lines takes 2.66 seconds and the beat before the count 1, so a small win
        // adds 3.66 seconds and a big one 9.06, each plus its count.
        Assert.Equal(2.66f + ceremony + 1 + KData.GetSoundDuration_CoinCounting(win), lingers, 0.1);

        // Scatters can set off the anticipation, which lengthens the reel stop and would spoil the
        // difference between turns.
        static bool Plain(MatchLogic logic) =>
            Enumerable.Range(0, 15).All(slot => logic.SymbolAt(slot).eTYPE is not (ICON_TYPE.SCATTER or ICON_TYPE.PICKBONUS));
    }

    [Fact]
    public void The_bet_wraps_round_and_stays_within_level_and_balance()
    {
        SharedManager.Instance!.member.Level = 25;
        // Level 25 allows bets up to 12. Going down from 1 wraps to 12, going up from 12 wraps to
        // 1.
        Assert.Equal([12, 1, 2, 12], [Bet("BetMinus"), Bet("BetPlus"), Bet("BetPlus"), Bet("FullBet")]);

        // Gold for bet 4 lowers the top to 4, so the next step up wraps to 1 again.
        Machine.Credits = SharedManager.GetBettingCoins(4);
        Assert.Equal([4, 1], [Bet("FullBet"), Bet("BetPlus")]);

        Stage.Click("BetPicker");
        Stage.Run(0.3f);
        Assert.True(Stage.Sees("Lv.30"));
        // Bet 5 is barred by the balance alone; bet 13 lies above the level's limit too.
        Assert.False(Stage.CanClick("Bet 5") || Stage.CanClick("Bet 13"));
        Assert.Equal(3, Bet("Bet 3"));

        int Bet(string button)
        {
            Stage.Click(button);
            return Machine.betting;
        }
    }

    [Fact]
    public void Keys_spin_and_switch_fast_mode_except_under_the_help_which_keeps_its_page()
    {
        Stage.Click("Pays");
        Stage.Click("Prev");
        Stage.Press(Key.Space);
        Stage.Press(Key.F);
        // Under the help, Space starts no spin and F leaves the speed alone. Escape then closes
        // it, and the same keys work.
        Assert.Equal((PState.IDLE, 1), (Machine.State, Time.Scale));
        Stage.Press(Key.Escape);

        Stage.Press(Key.Space);
        Stage.Press(Key.F);
        Assert.Equal((PState.SPIN_STOP, 2), (Machine.State, Time.Scale));
        Stage.Press(Key.F);
        Assert.Equal(1, Time.Scale);

        // Prev had turned the help to this page before it was closed, so opening it again must
        // show the page at once.
        Stage.Click("Pays");
        Stage.RunUntilSeen("HELP/HowToPlay", 1);
    }

    [Fact]
    public void A_refused_transition_is_logged_and_changes_nothing()
    {
        play.Spin();
        // The expected error is announced before the forced transition, since the spinning machine
        // may not go straight to IDLE.
        Stage.Log.ExpectError("state_SPIN_STOP, invalid state error! [next : IDLE]");

        Stage.Do(() => Machine.RunState(PState.IDLE));

        Assert.Equal(PState.SPIN_STOP, Machine.State);
    }

    /// <summary>The count on the stop of automatic play, or a dash while that is not up.</summary>
    private string AutoCount()
    {
        var stop = Stage.Find<Button>("AutoStop");
        // An empty text would pass the test of all its characters, so it is ruled out separately.
        var count = stop.Descendants().OfType<Label>().FirstOrDefault(label =>
            label.Text != "" && label.Text.All(c => char.IsDigit(c) || c == '∞') && Stage.IsVisible(label));
        return Stage.IsVisible(stop) && count != null ? count.Text : "-";
    }

    /// <summary>
    /// Slots run row by row with five to a row, so reel 1 is read at slots 1, 6 and 11.
    /// </summary>
    private static bool ScatterOn(MatchLogic logic, int reel) =>
        Enumerable.Range(0, 3).Any(row => logic.SymbolAt(reel + row * 5).eTYPE == ICON_TYPE.SCATTER);
}
