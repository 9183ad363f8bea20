/*
 * Plays R7 and R5 alone on a stage with forced reels and checks payments, reel timing, the pick
 * game and free spins. A typical test queues its outcomes through FullWildSteps, spins, runs the
 * stage to a certain moment and then measures or compares. The machines share most rules, so
 * theories run the same steps for both and carry the differences, such as delays, as data.
 */
namespace Tovrel.Machines.Tests.FullWild;

/// <summary>What both machines of full-wild reels do, offline.</summary>
public sealed class FullWildTests
{
    /// <summary>
    /// The tier follows the number of neighbouring wild reels, not of all of them: "11101" has four
    /// but pays Minor, 30 bets, for its run of three. Two pay 20 bets, four pay 70 and five pay
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.R7, "00011", "Mini", 20)]
    [InlineData(PROJECT.R7, "11101", "Minor", 30)]
    [InlineData(PROJECT.R7, "11111", "Super", 300)]
    [InlineData(PROJECT.R5, "00011", "Mini", 20)]
    [InlineData(PROJECT.R5, "01111", "Major", 70)]
    public void Neighbouring_wild_reels_pay_their_tier_with_the_lines_or_without_any(PROJECT project, string reels, string tier, int bets)
    {
        using var play = MachineStage.Alone(project);
        // Read before the spin, since the Super win must equal the amount that was on the meter at
        // that time.
        string super = play.Meter(CEREMONY_JACKPOT.SUPER);
        // This pattern is searched for by its outcome, as it must win no line at all; that covers
        // a jackpot paid on its own. The others may have line wins, which the sum below includes.
        if (reels == "00011")
            play.Force(logic => !logic.matchResult.Any && logic.IsFullWild(3) && logic.IsFullWild(4));
        else
            play.ForceReels(reels);

        long change = play.Play();

        var (machine, jackpot) = (play.Machine, bets * play.Machine.BetCoins);
        Assert.Equal(machine.Result.GetCoin() + jackpot - machine.BetCoins, change);
        Assert.Equal(reels.Select(reel => reel == '1'), play.Posters().Select(poster => poster != null));
        Assert.Equal(tier == "Super", super == $"{machine.TotalWon:n0}");
        var format = machine.Definition.Report;
        // Pairs each column heading with its value, so the row can be read by column name and not
        // by position.
        var row = format.Header.Split(',').Zip(format.Row(machine.Report, 0, 0).Split(',')).ToDictionary();
        Assert.Equal(("1", $"{jackpot}"), (row[tier], row["EarnJackpot"]));
    }

    /// <summary>
    /// Undisturbed reels draw 4, 7, 10, 13 and 16 symbols. On R7 the third scatter's reel gets 20
    /// more, 30 instead of 10, and later reels move along with it. In "BB00B" only the last reel
    /// completes three, so it alone goes from 16 to 36. R5 adds 15 on the third reel and 15 again
    /// on the fourth. "SSB00" completes nothing and stays undisturbed.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.R7, "SSS00", new[] { 4, 7, 30, 33, 36 })]
    [InlineData(PROJECT.R7, "BB00B", new[] { 4, 7, 10, 13, 36 })]
    [InlineData(PROJECT.R7, "SSSS0", new[] { 4, 7, 30, 33, 36 })]
    [InlineData(PROJECT.R5, "SSS00", new[] { 4, 7, 25, 43, 46 })]
    [InlineData(PROJECT.R5, "SSB00", new[] { 4, 7, 10, 13, 16 })]
    public void Only_a_reel_that_brings_the_third_of_a_kind_is_anticipated(PROJECT project, string reels, int[] lengths)
    {
        using var play = MachineStage.Alone(project);
        int[] stops = play.ForceReels(reels);

        Assert.Equal(lengths, play.Machine.Definition.Planner.Plan(new(play.Data, REEL_TYPE.n92, stops)).Select(plan => plan.DrawCount));

        play.Spin();
        play.Stage.RunUntil(() => play.Machine.State > PState.MATCH || play.IsSettled);
        // A last reel longer than the undisturbed 16 means that some reel was held, and the sound
        // must be heard in just those cases.
        Assert.Equal(lengths[^1] > 16, play.Stage.Sounds.Contains("sounds/anticipation"));
        Assert.Equal(play.Machine.Board.mLogic.Landed, play.Machine.Board.Shown());
    }

    [Theory]
    [InlineData(PROJECT.R7, 3.5f)]
    [InlineData(PROJECT.R5, 0)]
    public void Stop_cuts_the_hold_of_a_wild_reel_in_the_pond_alone(PROJECT project, float held)
    {
        using var play = MachineStage.Alone(project);
        play.ForceReels("10000");
        play.Spin();
        play.Stage.RunUntil(() => play.Posters()[0] != null);

        play.Stage.Click("Stop");

        // Measures how long the machine stays in SPIN_STOP after the click: on R5 it leaves almost
        // at once, on R7 the wild reel is still held for about 3.5 seconds.
        Assert.InRange(play.Stage.RunUntil(() => play.Machine.State != PState.SPIN_STOP), held - 0.3f, held + 0.3f);
    }

    [Theory]
    [InlineData(PROJECT.R7, 3, 1f)]
    [InlineData(PROJECT.R7, 5, 3f)]
    [InlineData(PROJECT.R5, 4, 1.5f)]
    public void The_pick_takes_one_touch_and_pays_what_its_report_works_out(PROJECT project, int symbols, float countBonus)
    {
        using var play = MachineStage.Alone(project);
        play.ForcePick(symbols);
        play.Spin();
        var game = play.Await<ReportedPickGame>();
        play.Stage.Run(1);

        play.Stage.Click("Pick 3");
        Assert.False(play.Stage.CanClick("Pick 1"));
        int multiplier = game.Won!.GetMultiplier();
        // Count bonus times multiplier times bet, with any fraction cut off. A multiplier of 10
        // with a count bonus of 1.5 would pay 15 bets.
        long prize = (long)(countBonus * multiplier * play.Machine.BetCoins);
        play.Stage.RunUntilSeen($"Bonus Multiplier: x{multiplier}");
        play.Stage.RunUntilSeen($"Count Bonus: x{countBonus}");
        play.Stage.ClickWhenReady("BUTTON/OK");
        // A tenth of a second after OK the whole prize must already be on the report.
        play.Stage.Run(0.1f);
        Assert.Contains($"{prize:n0}", play.Stage.All<PickReport>().Single().Descendants().OfType<Label>().Select(label => label.Text));
        play.Finish();

        Assert.Equal((prize, prize), (play.Machine.TotalWon, play.Machine.Report["EarnPickBonus"]));
    }

    [Theory]
    [InlineData(PROJECT.R7, 5, 0.35f)]
    [InlineData(PROJECT.R5, 6, 0.25f)]
    public void The_report_comes_a_while_after_the_reply_and_its_first_line_after_the_panel(PROJECT project, float panel, float line)
    {
        using var play = MachineStage.Alone(project);
        play.ForcePick();
        play.Spin();
        var game = play.Await<ReportedPickGame>();
        play.Stage.ClickWhenReady("Pick 1");
        play.Stage.RunUntil(() => game.Outcome != null);

        // Two delays in a row: the first runs from the outcome to the visible panel, the second
        // from there to the first line. Each may be late by 0.05 seconds but not early.
        Assert.InRange(play.Stage.RunUntil(() => play.Stage.All<PickReport>().Any(play.Stage.IsVisible)), panel, panel + 0.05f);
        Assert.InRange(play.Stage.RunUntil(() => play.Stage.Sees("Bonus Multiplier: x")), line, line + 0.05f);
    }

    [Theory]
    [InlineData(PROJECT.R7)]
    [InlineData(PROJECT.R5)]
    public void The_series_total_leaves_through_the_popups_fade_once_its_picture_has_gone(PROJECT project)
    {
        using var play = MachineStage.Alone(project);
        // The order builds a series with something to total: three scatters start it, one free
        // spin wins on lines without adding spins or a pick, and the blank ones outlast the rest.
        play.ForceReels("SSS00");
        play.Force(logic => logic.matchResult is { CountMatchLine: > 0, matchedSpecial: [] }, REEL_TYPE.f92);
        play.ForceNothing(20, REEL_TYPE.f92);
        play.Spin();

        var (whole, fading) = play.CloseTotalAfterItsCount();

        Assert.InRange(whole, 1.25f, 1.3f);
        Assert.InRange(fading, 0.2f, 0.3f);
    }

    [Theory]
    [InlineData(PROJECT.R7)]
    [InlineData(PROJECT.R5)]
    public void Automatic_play_takes_the_second_pick_and_gets_through_a_series_untouched(PROJECT project)
    {
        // Two base spins bring the pick and then the series. Its 8 spins grow by 12 with the four
        // scatters, the next spin wins a Mini, and 18 blanks make up the 20.
        using var play = MachineStage.Alone(project);
        play.ForcePick();
        play.ForceReels("SSS00");
        play.ForceReels("SSSS0", REEL_TYPE.f92);
        play.ForceReels("11000", REEL_TYPE.f92);
        play.ForceNothing(18, REEL_TYPE.f92);
        play.Stage.FrameSeconds = 0.05f;

        play.Stage.Do(() => play.Machine.Do_Auto(2));
        // PickedIndex counts from zero, so 1 is the second pick.
        play.Stage.RunUntil(() => play.Stage.All<PickGame>().Any(game => game.PickedIndex == 1));
        play.Stage.RunUntil(() => play.Machine is { eSpinMode: SPIN_MODE.FREE, FreeSpinCount: 0 }, 600);
        long beforeTotal = play.Machine.Credits;
        play.Stage.RunUntil(() => play.IsSettled, 120);

        Assert.Equal((8 + 12, 1L), (play.Machine.FreeSpinMax, play.Machine.Report["Mini"]));
        // The free spins are over but not yet paid out when the credits are read. What is added
        // afterwards must be the Mini's 20 bets and the line wins of the series, each once.
        Assert.Equal(20 * play.Machine.BetCoins + play.Machine.Report["EarnFree"], play.Machine.Credits - beforeTotal);
    }
}
