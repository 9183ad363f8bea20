/*
 * Checks how R2 runs its reels and spins on an offline machine: anticipation, the lion attack,
 * free-spin series, the coin count, running out of gold and stopping automatic play. The
 * anticipation test asks the planner directly, without spinning; the others queue boards in the
 * order in which the spins will use them and then advance the stage to the moment of interest.
 * Base and free spins draw from separate reel types, n92 and f92, and a trigger starts five free
 * spins. A test therefore has to supply boards for the whole series if its totals are to be exact.
 */
using Tovrel.Machines.R2;
using Tovrel.Rules.R2;

namespace Tovrel.Machines.Tests.R2;

public sealed class R2ReelTests : IDisposable
{
    private readonly MachineStage play = MachineStage.Alone(PROJECT.R2);

    private SlotMachine Machine => play.Machine;

    private Stage Stage => play.Stage;

    private LionAttack Lion => Stage.Find<LionAttack>();

    public void Dispose() => play.Dispose();

    // A reel shows a Scatter, a Bonus, a Wild, an Impala or none of them; "s" is a scatter that passes just before it rests.
    [Theory]
    [InlineData("SSS.S", REEL_TYPE.n92, "4 7 30 48 51")]
    [InlineData("SSsS.", REEL_TYPE.n92, "4 7 30 68 86")]
    [InlineData("SSB..", REEL_TYPE.n92, "4 7 10 13 16")]
    [InlineData("SBSBB", REEL_TYPE.n92, "4 7 10 13 36")]
    [InlineData("W...I", REEL_TYPE.n92, "4 7 10 13 16")]
    [InlineData("W..II", REEL_TYPE.f92, "4 7 10 13 36")]
    [InlineData("W....", REEL_TYPE.f92, "4 7 10 13 16")]
    public void A_reel_anticipates_only_what_it_is_about_to_bring(string reels, REEL_TYPE type, string lengths)
    {
        // Picks for each reel the first stop whose three visible rows and the passing fourth spell
        // the wanted letter. A dot is trimmed to an empty string, so such a reel may hold none of
        // the listed symbols.
        int[] stops = [.. play.Data.Strips(type).reels.Select((strip, reel) => Enumerable.Range(0, strip.Length).First(stop =>
            Letters(strip, stop) == reels[reel].ToString().Trim('.')))];

        var plans = Machine.Definition.Planner.Plan(new(play.Data, type, stops, Mode: type.IsFree() ? SPIN_MODE.FREE : SPIN_MODE.NORMAL));

        // The counts are cumulative. A plain reel stops 3 draws after the one before it; in
        // "SSS.S" the third waits 23 (7 to 30) and the fourth 18, while in "SSB.." the third
        // brings no scatter and keeps to 3. A lion and an impala lengthen the last reel only on
        // f92, and only with the impala there: 13 to 36.
        Assert.Equal(lengths, string.Join(' ', plans.Select(plan => plan.DrawCount)));

        static string Letters(Reel strip, int stop) =>
            string.Concat(Enumerable.Range(0, 4).Select(row => Letter(strip[stop + row], passing: row == 3)));

        static string Letter(int symbol, bool passing) => (ICON_ID)symbol switch
        {
            ICON_ID.SCATTER => passing ? "s" : "S",
            ICON_ID.PICKBONUS => passing ? "b" : "B",
            ICON_ID.WILD when !passing => "W",
            ICON_ID.RARE5 when !passing => "I",
            _ => "",
        };
    }

    [Fact]
    public void The_lion_takes_two_rows_behind_one_overlay_and_the_wheel_multiplies_them_all()
    {
        (GEditor.IsReport, GEditor.CheckCount) = (true, 1);
        play.ForceFreeSpins();
        play.ForceTwoAttacks();
        play.ForceNothing(4, REEL_TYPE.f92);

        play.Spin();
        // The delegate binds MarkedRows once, when it is created, so this wait relies on that one
        // sequence reflecting rows marked later.
        play.PlayUntil(Lion.MarkedRows.Any);
        Assert.Equal([0, 2], Lion.MarkedRows);
        play.WaitFor<VideoWildRow>();
        Assert.Empty(Lion.MarkedRows);
        // While the clip runs the reels still show what landed; the board with the lion's wilds
        // replaces it only when MATCH is over.
        Assert.Equal(Machine.Board.mLogic.Landed, Machine.Board.Shown());
        Assert.InRange(Stage.RunUntil(() => Machine.State != PState.MATCH), 5.1f, 5.5f);
        Assert.Equal(Machine.Board.mLogic.Board, Machine.Board.Shown());
        // Taken now because the four blank free spins that follow replace Result.
        var (lines, count) = (Machine.Result.GetCoin(), Machine.Result.CountMatchLine);
        play.WaitFor<Roulette>();
        play.Finish();

        // The wedge is left to chance, so the total has to be the line win times one of the wedge
        // multipliers.
        Assert.Contains(Machine.TotalWon, Machine.Definition.Rules.Wheel!.Wedges.Select(wedge => lines * wedge.GetMultiplier()));
        Assert.Single(Stage.Sounds, sound => sound.EndsWith("lion_roar"));
        // One base spin and five free ones make 6 spins but only one stake of 300; the wheel's
        // prize is booked under EarnFree.
        Assert.Equal(
            [
                "BaseSpin,TotalSpin,Coin,BaseLineWinCount,FreeLineWinCount,ScatterTrigger,ScatterReTrigger,PickBonusTrigger," +
                "5TrBase,5TrFree,LionTrigger,Lost,EarnBase,EarnFree,EarnPickBonus,TotalBet",
                $"1,6,{KData.OfflineCoin - 300 + Machine.TotalWon},0,{count},1,0,0,0,1,1,300,0,{Machine.TotalWon},0,300",
            ],
            File.ReadAllLines(Path.Combine(Stage.DataFolder, "R2_Android_Client_Report.csv")));
    }

    [Fact]
    public void A_lion_without_prey_in_its_row_is_only_a_tease_and_a_series_without_wins_has_no_total()
    {
        // Lion and impala share the middle row here, but in a base spin: LionTrigger must still be
        // 0 at the end.
        play.Force(logic => !logic.matchResult.Any && Stalks(logic, lion: 1, impala: 1));
        play.Play();
        play.ForceFreeSpins();
        // In the free spin the lion stands in the top row and the impala in the bottom one, so the
        // row is marked but no attack follows.
        play.Force(logic => !logic.matchResult.Any && Stalks(logic, lion: 0, impala: 2), REEL_TYPE.f92);
        play.ForceNothing(4, REEL_TYPE.f92);

        play.Spin();
        play.PlayUntil(Lion.MarkedRows.Any);
        Assert.Equal(SPIN_MODE.FREE, Machine.eSpinMode);
        Assert.Equal([0], Lion.MarkedRows);
        Stage.RunUntil(() => play.IsSettled, 60);

        Assert.Empty(Lion.MarkedRows);
        // Seven spins are the first base spin, the trigger and five free spins.
        Assert.Equal((0, 0, 7), (Machine.TotalWon, Machine.Report["LionTrigger"], Machine.Report["TotalSpin"]));
    }

    [Fact]
    public void Scatters_in_the_last_free_spin_prolong_the_series_whose_total_cannot_be_skipped()
    {
        play.ForceFreeSpins();
        play.ForceNothing(4, REEL_TYPE.f92);
        // The fifth and last free spin wins and adds five more, hence 1 + 5 + 5 = 11 spins in all.
        play.ForceShortLines(REEL_TYPE.f92, freeSpins: 5);
        play.ForceNothing(5, REEL_TYPE.f92);

        play.Spin();
        var total = play.WaitFor<PopupReport>();
        Stage.Run(1);
        Stage.Click("BUTTON/OK");
        Stage.Run(10);
        // The first press came while the total was still counting up; it must not close the popup,
        // so a second one is needed.
        Assert.True(total.IsLive && Stage.Sees($"{Machine.FreeCoin:n0}"));
        Stage.Click("BUTTON/OK");
        Stage.RunUntil(() => play.IsSettled);

        Assert.Equal((11, KData.OfflineCoin - Machine.BetCoins + Machine.FreeCoin), (Machine.Report["TotalSpin"], Machine.Credits));
    }

    [Fact]
    public void A_new_spin_completes_the_count_and_silences_it()
    {
        play.ForceShortLines(REEL_TYPE.n92);
        play.ForceNothing();
        play.Spin();
        Stage.RunUntil(() => Machine.State == PState.IDLE);
        // The machine is ready again before the coins are counted, which is what lets the next
        // press interrupt the count.
        Assert.True(SoundManager.IsPlayingSFX(SOUNDFX.COIN_COUNT));

        play.Spin();

        Assert.Equal(Machine.Credits, play.Bar.ShownCredits);
        Assert.False(SoundManager.IsPlayingSFX(SOUNDFX.COIN_COUNT));
    }

    [Fact]
    public void Running_out_of_gold_is_told_at_the_next_press_or_at_once_in_automatic_play()
    {
        play.ForceNothing(2);
        // Exactly one bet: the spin is accepted and leaves nothing for another.
        Machine.Credits = Machine.BetCoins;
        play.Spin();
        Stage.RunUntil(() => Machine.State == PState.IDLE);
        Stage.Run(1);
        // The message waits for a press that cannot be paid, not for the empty balance.
        Assert.False(Stage.Sees("MESSAGE/NoGold"));

        Machine.Credits = Machine.BetCoins;
        Stage.Hold("Spin", 0.6f);
        Stage.RunUntilSeen("MESSAGE/NoGold");
        // One spin was pressed and one came from holding the button; the refused third is not
        // counted.
        Assert.Equal((2, 2), (Machine.Report["BaseSpin"], Machine.Report["TotalSpin"]));
    }

    [Fact]
    public void Stop_pressed_during_the_lion_attack_ends_automatic_play_with_the_series()
    {
        play.ForceFreeSpins();
        play.ForceTwoAttacks();
        play.ForceNothing(4, REEL_TYPE.f92);
        // These base boards stay unused if the stop works, because the trigger is the only base
        // spin.
        play.ForceNothing(3);

        Stage.Hold("Spin", 0.6f);
        play.WaitFor<VideoWildRow>();
        Stage.Click("AutoStop");
        play.PlayUntil(() => Stage.Sees("Free game 3 of 5"));
        // The stop is acknowledged and cannot be pressed twice, while the free spins go on.
        Assert.True(Stage.Sees("BAR/Stopping") && !Stage.CanClick("AutoStop"));
        play.Finish();

        Assert.Equal((1, 6, false), (Machine.Report["BaseSpin"], Machine.Report["TotalSpin"], Machine.IsAuto));
        Assert.False(Stage.Sees("BAR/Stopping") || Stage.Sees("∞"));
    }

    /// <summary>
    /// Landed holds the rows one after another, five cells each: row 1 has its first reel at 5 and
    /// its last at 9. The count makes sure that no other row of the first reel holds a lion.
    /// </summary>
    private static bool Stalks(MatchLogic logic, int lion, int impala) =>
        logic.Landed[lion * 5] == (int)ICON_ID.WILD && logic.Landed[impala * 5 + 4] == (int)ICON_ID.RARE5
        && Enumerable.Range(0, 3).Count(row => logic.Landed[row * 5] == (int)ICON_ID.WILD) == 1;
}
