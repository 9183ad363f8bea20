/*
 * Plays the R5 machine on a simulated stage and checks its phases, free spins, report and tickets.
 * A test first queues the boards it needs with the Force calls, then spins, then steps the stage
 * to a moment of interest and compares machine state with what is on screen. Boards are queued per
 * reel type and level, in the order they will be played, so they must be in place before the spin
 * that uses them. MachineStage.Alone runs the machine offline; GameStage adds a signed-in player,
 * whose gold then serves as the second account of what was paid.
 */
using Tovrel.Backend;
using Tovrel.Machines.R5;
using Tovrel.Machines.Tests.FullWild;

namespace Tovrel.Machines.Tests.R5;

public sealed class R5Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Triggers_climb_three_phases_whose_wilds_wear_their_multipliers_until_the_series_ends(bool online)
    {
        // Just one of the two stages is created; a using on null does nothing, so the same body
        // serves both cases and disposes whichever exists.
        using var game = online ? new GameStage(developer: true) : null;
        game?.SignInAsGuest();
        using var alone = online ? null : MachineStage.Alone(PROJECT.R5);
        var play = alone ?? game!.EnterMachine(PROJECT.R5);
        var machine = play.Machine;
        play.Stage.FrameSeconds = 0.05f;
        long before = machine.Credits;
        (string Reels, int State, int Spins, int Framed)[] triggers =
            [("10010", 1, 5, 0), ("01001", 2, 9, 0), ("01001", 4, 13, 1), ("10010", 5, 17, 2)];
        // The first trigger falls on a paid spin, so it is queued for the n92 strips; the later
        // ones fall inside free spins and are queued for f92 at the level reached by then.
        foreach (var (level, trigger) in triggers.Index())
            play.ForceReels(trigger.Reels, level == 0 ? REEL_TYPE.n92 : REEL_TYPE.f92, level);
        // The last trigger leaves 17 spins, and 17 plain boards use them up, so no random board
        // can add a win or another trigger.
        play.ForceNothing(17, REEL_TYPE.f92, level: 3);

        play.Spin();
        foreach (var (level, trigger) in triggers.Index())
        {
            play.Await<MultiplierEvent>();
            // The event appears before the level moves, so Level still equals the trigger's index.
            // Remaining spins equal the maximum because a trigger refills the count: the second
            // comes on the first of 5 spins and leaves 9 of 9.
            Assert.Equal((level, trigger.Spins, trigger.Spins), (machine.Level, machine.FreeSpinCount, machine.FreeSpinMax));
            Assert.Equal(trigger.Framed, play.Posters().Count(poster => poster?.EndsWith("_special") == true));
            // Three icons wear the special picture for each framed poster, so the last trigger,
            // with 2 framed, expects 6.
            Assert.Equal(trigger.Framed * 3, play.Stage.All<R5Icon>().Count(icon => icon.Sprite.Source!.EndsWith("_special")));
            Assert.Contains(play.Stage.Log.Lines, line => line.EndsWith($"Play State{trigger.State}"));
            // Runs on to the stopping of the next spin, the one that carries the next trigger; the
            // loop can then await a new event instead of finding the old one.
            play.PlayUntil(() => machine.State == PState.SPIN_STOP);
            Assert.Equal((1, true), (machine.Alpha, play.Stage.CanClick("Stop")));
            Assert.All(machine.Board.rDisplay, reel => Assert.Equal(1, reel.Alpha));
        }

        play.Finish();

        Assert.Equal((0, SPIN_MODE.NORMAL, true), (machine.Level, machine.eSpinMode, play.Stage.Sees("Normal")));
        Assert.DoesNotContain(
            play.Stage.All<Picture>(), picture => picture.Source is { } name && (name.Contains("phase") || name.EndsWith("_special")));
        // The whole series costs one bet, as free spins take none. Offline there is no player, so
        // the machine's own credits are compared.
        Assert.Equal(game?.Player.Gold ?? machine.Credits, before - machine.BetCoins + machine.TotalWon);
        play.ForceNothing();
        // A plain paid spin after the series must cost exactly one bet, which shows that nothing
        // of the phases still pays.
        Assert.Equal(-machine.BetCoins, play.Play());
    }

    [Fact]
    public void Scatters_with_a_trigger_give_thirteen_spins_in_the_first_phase()
    {
        using var play = MachineStage.Alone(PROJECT.R5);
        play.ForceReels("1SS1S");
        play.Spin();

        play.PlayUntil(() => play.Machine.eSpinMode == SPIN_MODE.FREE);

        // The first free spin is already taken off when the mode changes, hence 12 of 13.
        Assert.Equal((1, true), (play.Machine.Level, play.Stage.Sees("Free game 12 of 13")));
    }

    // The first phase's free-spin strips are longer than the normal level's, so stops drawn on those would never reach their ends.
    [Fact]
    public void Offline_a_phase_draws_its_stops_over_its_own_strips()
    {
        using var play = MachineStage.Alone(PROJECT.R5);
        int[] normal = [.. play.Data.Strips(REEL_TYPE.f92, 0).reels.Select(reel => reel.Length)];
        int[] phase = [.. play.Data.Strips(REEL_TYPE.f92, 1).reels.Select(reel => reel.Length)];
        // Holds the stops of each spin in the first phase, to be checked against the strip lengths
        // after play has ended.
        var drawn = new List<int[]>();
        play.ForceReels("10010");
        play.Spin();

        play.PlayUntil(() =>
        {
            // Arrays compare by reference, so the stops are added once per spin although this
            // condition runs many times while the reels stop.
            if (play.Machine is { State: PState.SPIN_STOP, Level: 1 } machine && drawn.LastOrDefault() != machine.Board.Stops)
                drawn.Add(machine.Board.Stops);
            return play.IsSettled;
        });

        Assert.True(drawn.Count >= 5);
        Assert.All(drawn, stops => Assert.All(stops.Index(), stop => Assert.InRange(stop.Item, 0, phase[stop.Index] - 1)));
        // At least one stop must lie beyond the normal strip's end; without this the range check
        // would also pass for stops drawn over the shorter strips.
        Assert.Contains(drawn, stops => stops.Index().Any(stop => stop.Item >= normal[stop.Index]));
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_told_and_keeps_its_counters()
    {
        using var play = MachineStage.Alone(PROJECT.R5);
        (GEditor.IsReport, GEditor.CheckCount) = (true, 1);
        // A directory that already has the report's name makes writing a file there fail. The
        // error is announced to the log beforehand, since the failure is expected.
        Directory.CreateDirectory(Path.Combine(play.Stage.DataFolder, "R5_Android_Report.csv"));
        play.Stage.Log.ExpectError("ReportSave Error: ");
        play.ForceNothing(2);

        play.Play();
        play.Play();

        // Two plain spins count as 2 spins and 2 lost bets, even though the report could not be
        // saved.
        Assert.Equal((2, 2 * play.Machine.BetCoins), (play.Machine.Report.GetSpinCount(), play.Machine.Report["Lost"]));
        Assert.Equal(KData.OfflineCoin - (2 * play.Machine.BetCoins), play.Machine.Credits);
    }

    [Fact]
    public void A_spin_made_during_the_entrance_is_played_to_its_end()
    {
        using var play = MachineStage.Alone(PROJECT.R5);
        play.ForceNothing();

        // Pressed straight after the machine opens, with no wait for it to settle.
        play.Stage.Press(Key.Space);
        play.Stage.Run(1.1f);

        Assert.Equal(PState.SPIN_STOP, play.Machine.State);
        play.Finish();
    }

    [Fact]
    public void A_ticket_from_the_inventory_starts_its_free_spins_at_its_bet_once()
    {
        using var game = new GameStage(developer: true);
        game.SignInAsGuest();
        game.Give(new Prize(ItemKind.FreeSpinTicket, 7, PROJECT.R5, Bet: 3));
        long before = game.Player.Gold;

        game.ClickWhenReady("Inventory");
        game.ClickWhenReady(nameof(GGameItem.FreespinTicket));
        // Using the ticket leads either to a popup or straight to the machine, so the wait accepts
        // both and OK is clicked only when offered.
        game.RunUntil(() => game.CanClick("BUTTON/OK") || game.All<GameManager>().Any());
        if (game.CanClick("BUTTON/OK"))
            game.Click("BUTTON/OK");
        var play = game.WaitForMachine();
        Assert.Equal((3, "18,000", true), (play.Machine.betting, play.Meter(CEREMONY_JACKPOT.MINI), game.Sees("Free game 6 of 7")));
        play.ForceReels("11000", REEL_TYPE.f92);
        play.Finish();

        // The bound is the MINI meter read above, 18,000 at bet 3.
        Assert.True(play.Machine.TotalWon >= 18_000);
        // Crosses two checks: gold grew by the winnings with no bet taken, and the bar shows that
        // same gold.
        Assert.Equal((before + play.Machine.TotalWon, game.Player.Gold), (game.Player.Gold, play.Bar.ShownCredits));
        Assert.DoesNotContain(game.Player.Items, item => item.Content.Kind == ItemKind.FreeSpinTicket);
        game.LeaveMachine();
        // Entering again must find normal mode; a ticket that still counted would start free spins
        // once more.
        Assert.Equal(SPIN_MODE.NORMAL, game.EnterMachine(PROJECT.R5).Machine.eSpinMode);
    }
}
