/*
 * Plays R6 offline and checks its special game: up to three reel sets on a turning cylinder,
 * played for one bet while bonus spins last. ClimbTo brings the machine to a level and ForceTurn
 * queues one board per active set; the test then plays and reads the sets through Turn. Other
 * tests time the title, the slowed reels and the closing popup by running the stage until a
 * condition holds and checking the seconds that took. Sounds and visible texts are read from the
 * stage, so what was heard or seen before the step under test has to be cleared or waited out.
 */
using Tovrel.Machines.R6;
using static Tovrel.Staging.R6Stage;

namespace Tovrel.Machines.Tests.R6;

public sealed class R6PlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has a machine of its own, with
    /// starting credits and level 0.
    /// </summary>
    private readonly MachineStage play = MachineStage.Alone(PROJECT.R6);

    private TurnController Turn => play.Controller();

    private Stage Stage => play.Stage;

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Levels 1, 2 and 3 are entered with 5, 9 and 13 spins, and a turn uses one. Three symbols on
    /// the best set add 5, so { 3, 3 } gives 9 - 1 + 5 = 13 and not 18. Five also raise the level,
    /// which stays at 3 once there: 13 - 1 + 5 = 17.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 4 }, 0, 0)]
    [InlineData(1, new[] { 2 }, 1, 4)]
    [InlineData(1, new[] { 3 }, 1, 9)]
    [InlineData(2, new[] { 2, 2 }, 2, 8)]
    [InlineData(2, new[] { 3, 3 }, 2, 13)]
    [InlineData(2, new[] { 5, 5 }, 3, 13)]
    [InlineData(3, new[] { 0, 5, 0 }, 3, 17)]
    public void Bonus_symbols_count_by_the_best_set_and_once_a_turn(int level, int[] symbols, int nextLevel, int spinsLeft)
    {
        play.ClimbTo(level);
        play.ForceTurn([.. symbols.Select(Bonus)]);

        // Bonus symbols pay no coins, and the turn costs one bet however many sets are active.
        Assert.Equal(-Turn.BetCoins, play.Play());

        Assert.Equal((nextLevel, spinsLeft), (Turn.Level, Turn.BonusSpinCount));
        Assert.Equal(spinsLeft > 0, Stage.Sees($"BONUS SPIN {spinsLeft}"));
        Assert.Equal(nextLevel == 0, Stage.CanClick("BetPlus"));
    }

    [Fact]
    public void Three_sets_land_on_their_own_boards_for_one_bet_with_one_set_of_reel_sounds()
    {
        play.ClimbTo(3);
        int[][] stops = play.ForceTurn(Lines(1), Lines(2), Lines(3));
        // Drops the sounds of the climbing spins, so the counts below cover a single turn.
        Stage.Sounds.Clear();

        long change = play.Play();

        long win = Turn.ReelSets.Sum(set => set.Result.GetCoin());
        Assert.Equal((win - Turn.BetCoins, win), (change, play.Bar.ShownWin));
        var reels = play.Data.Rule.GetReel(3);
        Assert.Equal(stops.Select(own => reels.GetStopSlots(REEL_TYPE.n92, own)), Turn.ReelSets.Select(set => set.Shown()));
        // Fifteen reels stop, but only five stop sounds are heard, one per reel position,
        // whichever of the three kinds each is.
        Assert.Equal((1, 5), (Heard("reel_spin"), Heard("reel_stop") + Heard("hope_hit") + Heard("hope_miss")));

        // The third set faces first and shows its 3 lines. One turn to the right brings up the
        // second, after which 600 frames must show no line text of a set that is turned away.
        Stage.RunUntilSeen("(3 Lines)", 12);
        Stage.Click("RotateRight");
        Stage.RunUntilSeen("(2 Lines)", 12);
        Stage.RunUntil(() => !Stage.Sees("(2 Lines)"), 3);
        for (int frame = 0; frame < 600; frame++, Stage.Step())
            Assert.False(Stage.Sees("(1 Line)") || Stage.Sees("(3 Lines)"));
    }

    /// <summary>
    /// The highest active set faces at the start. From set 1 of two, left wraps to 0; from set 2 of
    /// three, left gives 0, 1, 2 and right gives 1, 0, 2.
    /// </summary>
    [Theory]
    [InlineData(2, "RotateLeft", new[] { 0, 1, 0 })]
    [InlineData(3, "RotateLeft", new[] { 0, 1, 2 })]
    [InlineData(3, "RotateRight", new[] { 1, 0, 2 })]
    public void The_buttons_turn_the_cylinder_among_the_active_sets(int level, string button, int[] expected)
    {
        play.ClimbTo(level);

        foreach (int set in expected)
        {
            Stage.Click(button);
            Stage.Run(1);
            // Single also fails if two sets face at once or none does.
            Assert.Equal(set, Turn.ReelSets.Single(each => each.IsFacing).displayNumber);
            Assert.Equal(0, Turn.ReelSets[set].WorldPosition.X, 0.5f);
        }
    }

    [Fact]
    public void Automatic_play_runs_through_the_special_game_and_back_with_the_bar_blocked_and_no_spin_out_of_sight()
    {
        // Five symbols lead to level 1 with 5 spins; five more lead to level 2 with 5 - 1 + 5 = 9.
        // Nine plain turns use those up, and a last plain spin is back at level 0: 12 bets in all.
        Queue(0, Bonus(5));
        Queue(1, Bonus(5));
        for (int spin = 0; spin < 9; spin++)
            Queue(2, Nothing, Nothing);
        Queue(0, Nothing);

        Stage.Hold("Spin", 0.6f);
        Stage.RunUntil(
            () =>
            {
                // Checked at each step of the run: the bar stays blocked throughout, and the
                // facing board may only be stopping while its reels are in view.
                Assert.False(Stage.CanClick("Spin") || Stage.CanClick("BetPlus"));
                Assert.True(Turn.State != PState.SPIN_STOP || Turn.Board.rDisplay[0].Alpha > 0.9f);
                return !Scenario.IsActive();
            },
            120);
        Stage.Click("AutoStop");
        play.Finish();

        // Exactly 12 bets and no win shows that automatic play stopped without starting a random
        // turn after the queue.
        Assert.Equal(KData.OfflineCoin - 12 * Turn.BetCoins, Turn.Credits);
        Assert.Equal([PState.IDLE, PState.NONE, PState.NONE], Turn.ReelSets.Select(set => set.State));
        Assert.Equal([true, false, false], Turn.ReelSets.Select(set => Stage.IsVisible(set.Cabinet)));
        Assert.True(Turn.Board.IsFacing && Stage.CanClick("BetPlus"));
        Assert.Empty(Stage.All<BonusGameAnimation>());

        // A second climb shows that a set hidden at the end of the special game comes back with
        // its icons visible.
        play.ClimbTo(2);
        Stage.Run(1);
        Assert.True(Stage.IsVisible(Turn.ReelSets[1].GetStopIconBase(7).Sprite));
        Assert.Equal("r6/phase_2", Stage.Find<Picture>("phaseNumber").Source);

        // Writes one scenario line per turn, with stops searched on the strips of the given level,
        // as the same stops would show other symbols on another level's strips.
        void Queue(int level, params Func<MatchLogic, bool>[] boards) => Scenario.Read(
            Scenario.Line(REEL_TYPE.n92, [.. boards.Select(wanted => play.Data.FindStops(REEL_TYPE.n92, wanted, level))]));
    }

    [Fact]
    public void The_special_game_title_brings_in_the_drum_three_seconds_in_and_ends_three_and_a_half_later()
    {
        play.ForceTurn(Bonus(5));
        play.Spin();
        Stage.RunUntil(() => Stage.All<BonusGameAnimation>().Any(), 30);
        var nextSet = Turn.ReelSets[1].Cabinet;

        // The first measure runs from the title's appearance to the next set coming into view, the
        // second from there to the change of level.
        Assert.InRange(Stage.RunUntil(() => Stage.IsVisible(nextSet)), 3, 3.05f);
        Assert.InRange(Stage.RunUntil(() => Turn.Level == 1), 3.45f, 3.55f);
    }

    [Fact]
    public void A_turn_that_cannot_be_paid_uses_no_bonus_spin_and_ends_automatic_play()
    {
        play.ClimbTo(1);
        // One coin short of the bet, the smallest shortfall that must refuse the turn.
        Turn.Credits = Turn.BetCoins - 1;

        Stage.Hold("Spin", 0.6f);
        Stage.RunUntilSeen("MESSAGE/NoGold");

        Assert.Equal((5, false, PState.IDLE), (Turn.BonusSpinCount, Turn.IsAuto, Turn.ReelSets[0].State));
    }

    [Fact]
    public void Stop_during_a_slow_ending_waits_for_that_reel()
    {
        // Slot modulo 5 is the reel, so the scatters lie on the first three reels and a slowed
        // ending is sure to come.
        int[] stops = play.Force(logic => logic.matchResult.FreeSpins == 5 && logic.GetMatchScatter()!.Slots.All(slot => slot % 5 < 3));
        play.Spin();
        Stage.RunUntil(() => Turn.Board.rDisplay.Any(reel => reel.queueAction.isHopeEndSequence));

        Stage.Click("Stop");

        // Stop does not cut the slow reel short: stopping still lasts about two seconds, and the
        // forced stops are the ones that land.
        Assert.InRange(Stage.RunUntil(() => Turn.ReelSets[0].State != PState.SPIN_STOP), 1.5f, 2.5f);
        Assert.Equal(play.Data.Rule.GetReel().GetStopSlots(REEL_TYPE.n92, stops), Turn.Board.Shown());
    }

    [Fact]
    public void Only_a_reel_that_brings_the_missing_symbol_is_slowed_and_for_bonus_symbols_only_on_the_facing_set()
    {
        int[] scatters = Find(logic => On(logic, ICON_TYPE.SCATTER) is [1, 1, 1, 0, 0] && On(logic, ICON_TYPE.PICKBONUS).Sum() == 0);
        int[] bonus = Find(logic => On(logic, ICON_TYPE.PICKBONUS) is [_, _, _, _, > 0] counts && counts.Sum() == 5 && !logic.IsFreeSpin());
        // Three places further along the strip takes the third reel's scatter out of its three
        // visible rows; Wrap carries the stop past the strip's end.
        int[] miss = [.. scatters[..2], play.Data.Strips(REEL_TYPE.n92, 0).reels[2].Wrap(scatters[2] + 3), .. scatters[3..]];

        // The third reel completes the scatters, so it is slowed even on a set that is turned
        // away.
        Assert.Equal([new(4, false), new(7, false), new(30, true), new(48, false), new(51, false)], Plan(scatters, facing: false));
        Assert.False(Plan(miss, facing: true)[2].IsHope);
        // The last reel brings the fifth bonus symbol, and the same stops are slowed or not
        // depending only on whether the set faces.
        Assert.Equal((true, false), (Plan(bonus, facing: true)[4].IsHope, Plan(bonus, facing: false)[4].IsHope));

        int[] Find(Func<MatchLogic, bool> wanted) => play.Data.FindStops(REEL_TYPE.n92, wanted);

        ReelPlan[] Plan(int[] stops, bool facing) =>
            Turn.Definition.Planner.Plan(new(play.Data, REEL_TYPE.n92, stops) { IsFacing = facing });
    }

    [Fact]
    public void Free_spins_retrigger_and_pay_once()
    {
        // The first free spin gives 5 more, so 5 - 1 + 5 = 9 plain boards fill the rest.
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: > 0 }, REEL_TYPE.f92);
        play.ForceNothing(9, REEL_TYPE.f92);

        play.Spin();
        Stage.RunUntilSeen("Free game 8 of 10 ", 60);
        // Read once the only winning free spin is over; the remaining boards are plain, so the
        // total can no longer grow and must be credited once.
        long total = Turn.FreeCoin;
        play.Finish();

        Assert.True(total > 0);
        Assert.Equal((KData.OfflineCoin - Turn.BetCoins + total, 0), (Turn.Credits, Turn.Level));
    }

    [Fact]
    public void The_series_total_leaves_through_the_popups_fade_once_its_picture_has_gone()
    {
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });
        play.Force(logic => logic.matchResult is { FreeSpins: 0, CountMatchLine: > 0 }, REEL_TYPE.f92);
        play.ForceNothing(4, REEL_TYPE.f92);
        play.Spin();

        var (whole, fading) = play.CloseTotalAfterItsCount();

        Assert.InRange(whole, 1.5f, 1.55f);
        Assert.InRange(fading, 0.2f, 0.3f);
    }

    /// <summary>
    /// Counts a symbol type on each of the five reels. Slots run row by row, so reel 4 covers slots
    /// 4, 9 and 14.
    /// </summary>
    private static int[] On(MatchLogic logic, ICON_TYPE type) =>
        [.. Enumerable.Range(0, 5).Select(reel => Enumerable.Range(0, 3).Count(row => logic.SymbolAt(reel + row * 5).eTYPE == type))];

    private int Heard(string sound) => Stage.Sounds.Count(name => name.EndsWith(sound));
}
