/*
 * Follows an offline R4 machine through its three phases: the walled row, the wider second phase
 * with its free spins, and the bonus spins in which wilds are held. R4Steps and the force methods
 * queue boards, ReachPhase2 and ReachPhase3 take the machine to the phase under test, and the
 * tests then compare credits, walls, covers and counters. Three compact strings carry much of the
 * checking: SpinAndWatch names the reels that moved, counted from one, Covers lists the held
 * wilds, and PhaseMeter tells the phase or the bonus spins left.
 */
using System.Text;
using Tovrel.Machines.R4;
using Tovrel.Rules.R4;

namespace Tovrel.Machines.Tests.R4;

public sealed class R4PhaseTests : IDisposable
{
    private readonly MachineStage play = MachineStage.Alone(PROJECT.R4);

    private R4SlotMachine Machine => play.R4();

    private Stage Stage => play.Stage;

    public void Dispose() => play.Dispose();

    [Fact]
    public void The_row_pays_with_a_King_but_only_three_identical_symbols_break_the_walls()
    {
        long before = Machine.Credits;
        // A board that pays for three symbols without meeting the rule for the next phase, so
        // payment and phase change are told apart.
        play.ForceRow(logic => logic.matchResult.GetSpecial(ICON_TYPE.SYMBOLS)?.Count == 3 && !logic.IsChangeNextLevel2());
        Assert.Equal("234", play.SpinAndWatch());
        play.Finish();

        // Five cells make a row, so 6 to 8 are the middle cells of the middle row, the ones behind
        // no wall.
        Assert.Equal(Machine.mLogic.Board[6..9], Machine.Board.Shown()[6..9]);
        Assert.Equal(Machine.Result.GetCoin() - Machine.BetCoins, Machine.Credits - before);
        Assert.Equal((MACHINE_LEVEL.LEVEL_1, 4), (Machine.eLevel, play.WallsStanding()));

        play.ReachPhase2();

        Assert.Equal((MACHINE_LEVEL.LEVEL_2, 2, "PHASE 2"), (Machine.eLevel, play.WallsStanding(), Machine.PhaseMeter.Text));
        // Two walls still stand, so the outer reels stay still in the second phase as well.
        Assert.Equal("234", play.SpinAndWatch());
    }

    [Fact]
    public void Dragons_in_a_paid_spin_open_nothing_and_free_spins_end_in_the_second_phase()
    {
        play.ReachPhase2();
        // The same five dragons that open phase 3 in a free spin must leave a paid spin in phase
        // 2.
        play.ForceWindow(logic => logic.GetDragons() == 5 && !logic.IsFreeSpin());
        play.Play();
        Assert.Equal(MACHINE_LEVEL.LEVEL_2, Machine.eLevel);

        long before = Machine.Credits;
        play.ForceWindow(logic => logic.matchResult is { FreeSpins: 8, CountMatchLine: 0 });
        play.ForceWindow(logic => logic.matchResult is { FreeSpins: 8, CountMatchLine: > 0 } && logic.GetDragons() == 0, REEL_TYPE.f92);
        // The first free spin adds 8 to the 7 still left, so 15 blanks finish the series.
        play.ForceNothing(15, REEL_TYPE.f92, level: 1);
        play.Spin();
        // The counter tells what is left: 7 of 8 after the first spin, then, with 8 more won and
        // one played, 14 of 16.
        Stage.RunUntilSeen("Free game 7 of 8 ");
        Stage.RunUntilSeen("Free game 14 of 16 ");
        play.PlayUntil(() => Stage.All<PopupCongratulations>().Any());
        Stage.RunUntil(() => Stage.CanClick("BUTTON/OK"));
        var labels = Stage.Find<PopupCongratulations>().Descendants().OfType<Label>();
        Assert.Contains($"{Machine.FreeCoin:n0}", labels.Select(label => label.Text));
        play.Finish();

        // Only the trigger was staked; sixteen free spins add winnings and no further bets.
        Assert.Equal(Machine.FreeCoin - Machine.BetCoins, Machine.Credits - before);
        Assert.Equal((MACHINE_LEVEL.LEVEL_2, SPIN_MODE.NORMAL), (Machine.eLevel, Machine.eSpinMode));
    }

    [Fact]
    public void The_series_total_fades_in_and_leaves_through_the_popups_fade()
    {
        play.ReachPhase2();
        play.ForceWindow(logic => logic.matchResult is { FreeSpins: 8, CountMatchLine: 0 });
        // One win and seven blanks fill the eight spins; without the win there would be no total
        // to show.
        play.ForceWindow(logic => logic.matchResult is { FreeSpins: 0, CountMatchLine: > 0 } && logic.GetDragons() == 0, REEL_TYPE.f92);
        play.ForceNothing(7, REEL_TYPE.f92, level: 1);
        play.Spin();

        var (whole, fading) = play.CloseTotalAfterItsCount();

        Assert.InRange(whole, 0.45f, 0.5f);
        Assert.InRange(fading, 0.2f, 0.3f);
    }

    /// <summary>
    /// Dragons in the first free spin leave 7 spins, which become 7 bonus spins; after six blanks
    /// only 1 is left, and it is raised to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(6, 5)]
    public void Five_dragons_pay_the_free_spins_and_trade_what_is_left_for_bonus_spins(int freeSpinsBefore, int bonusSpins)
    {
        play.ReachPhase2();
        play.ForceWindow(logic => logic.matchResult is { FreeSpins: 8, CountMatchLine: 0 });
        play.ForceNothing(freeSpinsBefore, REEL_TYPE.f92, level: 1);
        play.ForceWindow(logic => logic.GetDragons() == 5 && logic.IsMatchLine() && !logic.IsFreeSpin(), REEL_TYPE.f92);

        long change = play.Play();

        // The series' other spins won nothing, so the dragon spin's result less one stake is the
        // whole change.
        Assert.Equal(Machine.Result.GetCoin() - Machine.BetCoins, change);
        Assert.Equal(($"Phase3 Spin {bonusSpins}", "0x3:2", 0), (Machine.PhaseMeter.Text, play.Covers(), play.WallsStanding()));
        Assert.Equal((SPIN_MODE.NORMAL, 0, 0), (Machine.eSpinMode, Machine.FreeSpinCount, play.Bar.ShownWin));
        Assert.False(Stage.Find<Button>("BetPlus").IsUsable);
    }

    [Fact]
    public void Wilds_are_held_until_two_spins_bring_no_new_one_and_full_reels_stand_still()
    {
        play.ReachPhase3();

        play.PlayReels([0, 0, 1, 3, 0]);
        // A cover reads as first cell, number of cells and spins left. Cell 12 is the third reel's
        // bottom row, so "12x1:2" holds one wild there for two spins, and "3x3:2" holds the whole
        // fourth reel.
        Assert.Equal("12x1:2 0x3:2 3x3:2", play.Covers());
        play.ForceReels([0, 3, 0, 0, 0]);
        // The first and fourth reels are full and stand still.
        Assert.Equal("235", play.SpinAndWatch());
        play.Finish();
        // Full neighbours merge: the first two reels become one cover of six cells. The new wild
        // also set the counts of the older holds back to 2.
        Assert.Equal("12x1:2 3x3:2 0x6:2", play.Covers());

        play.PlayReels(R4Steps.NoWilds);
        Assert.Equal("12x1:1 3x3:1 0x6:1", play.Covers());
        Assert.Equal(Machine.mLogic.Board, Machine.Board.Shown());
        play.PlayReels(R4Steps.NoWilds);
        // At the end of the count the covers stay in view without a number and go when the next
        // spin starts.
        Assert.Equal("12x1: 3x3: 0x6:", play.Covers());

        Assert.Equal("12345", play.SpinAndWatch());
        Assert.Equal("", play.Covers());
    }

    [Fact]
    public void A_dragon_saves_the_last_bonus_spin_and_the_total_is_paid_once_before_the_walls_return()
    {
        play.ReachPhase3();
        long before = Machine.Credits;
        // Six of the seven bonus spins are used here, so the next one is the last.
        for (int spin = 0; spin < 6; spin++)
            play.PlayReels(R4Steps.NoWilds);

        play.ForceReels([0, 3, 3, 0, 0], dragonOn: 4);
        play.Spin();
        Stage.RunUntil(() => Stage.All<DragonBreathDoMove>().Any());
        // The spin has already been taken off when the dragon appears; the 2 it gives arrive
        // within DelayTime, before the round can end at 0.
        Assert.Equal("Phase3 Spin 0", Machine.PhaseMeter.Text);
        Stage.RunUntilSeen("Phase3 Spin 2", DragonBreathDoMove.DelayTime);
        play.Finish();
        play.PlayReels(R4Steps.NoWilds);
        Assert.Equal(Machine.BonusCoin, play.Bar.ShownWin);

        play.ForceReels(R4Steps.NoWilds);
        play.Spin();
        play.PlayUntil(() => Stage.All<PopupCongratulations>().Any());
        // Read while the popup is still open, before the return to phase 1.
        long total = Machine.BonusCoin;
        play.Finish();

        Assert.True(total > 0);
        // Each of the nine bonus spins cost a bet: six blanks, the dragon spin, and the two it
        // gave.
        Assert.Equal(total - 9 * Machine.BetCoins, Machine.Credits - before);
        Assert.Equal(("PHASE 1", "", 4), (Machine.PhaseMeter.Text, play.Covers(), play.WallsStanding()));
        // A late refresh of the counter must not bring the bonus text back in phase 1.
        Stage.Do(Machine.TextBonusSpinCount);
        Assert.False(Stage.Sees("Phase3 Spin"));
        var music = SoundManager.Instance!;
        Assert.Equal((SOUNDBGM.BGM_NORMAL, 1), (music.curBGM, music.curMusicSource!.Volume));
    }

    [Theory]
    [InlineData(MACHINE_LEVEL.LEVEL_2, "5+ Combo: Phase3 Change\n")]
    [InlineData(MACHINE_LEVEL.LEVEL_3, "<Color=Red>+2</color> Bonus Spin Per 1Symbol")]
    public void The_dragons_help_tells_what_it_does_in_its_phase(MACHINE_LEVEL phase, string text)
    {
        var dragon = Machine.Definition.Rules.Symbols[(int)ICON_ID.BONUS];
        Assert.Equal(text, new R4HelpBook(Machine) { Level = (int)phase }.PayText(dragon));
    }

    [Fact]
    public void A_bonus_spin_that_cannot_be_paid_keeps_the_count_and_the_holds()
    {
        play.ReachPhase3();
        // One coin short, and known to the machine itself, so the spin is turned down before it
        // takes anything from the round.
        Stage.Do(() => Machine.Credits = Machine.BetCoins - 1);

        play.Spin();
        Stage.Run(1);

        Assert.Equal((PState.IDLE, 7, "0x3:2"), (Machine.State, Machine.bonusSpinCount, play.Covers()));
    }

    [Fact]
    public void A_board_of_wilds_without_an_award_pays_its_lines_and_frees_every_reel()
    {
        play.ReachPhase3();
        // No award reaches an offline machine, so the error it logs is announced beforehand as
        // expected.
        Stage.Log.ExpectError("잭팟 당첨금이 없다!!");

        long change = play.PlayReels([3, 3, 3, 3, 3]);

        // Adding the stake back to the change gives the win, which the meter shows in place of a
        // jackpot.
        Assert.Equal($"{change + Machine.BetCoins:n0}", Machine.tJackpotCoin.Text);
        // An empty count marks a hold that is over, which is why all five reels move in the next
        // spin.
        Assert.All(Machine.slotCover.Shown, cover => Assert.Equal("", cover.Count));
        Assert.Equal("12345", play.SpinAndWatch());
    }

    /// <summary>
    /// Two scatters need a third from the fourth reel, and three dragons need two more to make
    /// five. One dragon would give only four, so that reel is not watched.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 0, true)]
    [InlineData(2, 0, 0, 0, false)]
    [InlineData(0, 3, 0, 2, true)]
    [InlineData(0, 3, 0, 1, false)]
    public void The_fourth_reel_is_watched_only_when_it_can_complete_a_feature(
        int scatters, int dragons, int nextScatters, int nextDragons, bool hope)
    {
        var strips = play.Data.Strips(REEL_TYPE.f92, 1).reels;
        // Two scatters are split over the second and third reels, while the dragons all sit on the
        // second. The fourth reel is searched over four rows, one more than is visible.
        int[] stops = [0, Stop(1, 3, scatters / 2, dragons), Stop(2, 3, scatters / 2, 0), Stop(3, 4, nextScatters, nextDragons), 0];

        var plans = Machine.Definition.Planner.Plan(new(play.Data, REEL_TYPE.f92, stops, Level: 1));

        Assert.Equal(hope, plans[3].IsHope);
        // A watched fourth reel stops 23 draws after the third, and the fifth then follows after
        // 18; otherwise both gaps are 3.
        Assert.Equal(hope ? (23, 18) : (3, 3), (plans[3].DrawCount - plans[2].DrawCount, plans[4].DrawCount - plans[3].DrawCount));

        // Finds the first stop with exactly these counts, so a stray scatter or dragon cannot
        // raise hopes by itself; First throws if the strip has no such stop.
        int Stop(int reel, int rows, int grails, int beasts) => Enumerable.Range(0, strips[reel].Length).First(stop =>
        {
            var seen = Enumerable.Range(stop, rows).Select(at => (ICON_ID)strips[reel][at]).ToList();
            return seen.Count(id => id == ICON_ID.SCATTER) == grails && seen.Count(id => id == ICON_ID.BONUS) == beasts;
        });
    }

    [Fact]
    public void A_report_run_counts_by_phase_and_the_next_starts_behind_the_walls()
    {
        (GEditor.IsReport, GEditor.CheckCount) = (true, 3);
        play.ReachPhase2();
        long first = Machine.Result.GetCoin();
        play.ForceWindow(logic => logic.matchResult is { FreeSpins: 8, CountMatchLine: 0 });
        play.ForceWindow(logic => logic.GetDragons() == 5 && logic.IsMatchLine() && !logic.IsFreeSpin(), REEL_TYPE.f92);
        play.Play();
        // The dragons end the series in its first free spin, so this one result is all that the
        // free spins earned.
        long free = Machine.Result.GetCoin();

        // The third paid spin reaches CheckCount: the report is written and the machine starts
        // over.
        play.PlayReels([0, 3, 3, 0, 0]);

        long third = Machine.Result.GetCoin();
        // Decoding the raw bytes keeps the byte order mark that the next check looks for;
        // File.ReadAllText would drop it.
        string[] lines = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(Stage.DataFolder, "R4_Android_Report.csv"))).Split('\n');
        Assert.StartsWith("\uFEFF베팅,사용금액,", lines[0], StringComparison.Ordinal);
        // Three stakes of 300 make the 900 spent, and the earnings of each phase stand in columns
        // of their own.
        Assert.Equal($"300,900,{KData.OfflineCoin - 900 + first + free + third},3,1,1,1,1,{first},0,{free},{third},1,0,1", lines[1]);
        // The reset gives back the starting credits and ends the round, although bonus spins and
        // held reels were left.
        Assert.Equal((KData.OfflineCoin, 0, "", 4), (Machine.Credits, Machine.bonusSpinCount, play.Covers(), play.WallsStanding()));
    }
}
