/*
 * Plays R4 as a signed-in guest and compares the machine on screen with the state and gold kept by
 * the office, covering bonus spins, the jackpot pool, refused requests, leaving the machine and
 * report runs. Office settings that a test depends on, such as a pool, a worn item or an emptied
 * balance, are made before the step that reads them. ReachPhase2 and ReachPhase3 bring the machine
 * to a later phase through rigged spins.
 */
using Tovrel.Backend;

namespace Tovrel.Machines.Tests.R4;

public sealed class R4OnlineTests : IDisposable
{
    private readonly GameStage stage = new(developer: true);

    public R4OnlineTests() => stage.SignInAsGuest();

    /// <summary>
    /// Asks the office anew at each use, so a comparison after a spin sees the state that the spin
    /// left.
    /// </summary>
    private MachineState Server => stage.Office.MachineState(stage.Member.UserNo, PROJECT.R4);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_sides_agree_on_phase_spins_and_gold_from_the_first_phase_round_to_the_first(bool buffed)
    {
        if (buffed)
            stage.Wear(ItemKind.Lisko);
        var play = stage.EnterMachine(PROJECT.R4);
        var machine = play.R4();
        play.ReachPhase3();
        // The numbers are wilds per reel. Phase 3 starts with 7 bonus spins; this one takes 1 and
        // its dragon gives 2, which makes 8.
        play.PlayReels([0, 1, 3, 2, 0], dragonOn: 4);
        Assert.Equal((buffed, 8), (SharedManager.IsGoldBuff(), machine.bonusSpinCount));

        for (int spin = 0; machine.Level != 0; spin++)
        {
            var (gold, won) = (stage.Player.Gold, machine.TotalWon);
            play.Spin();
            // Pressing Stop in alternate spins checks that a shortened spin settles the same way
            // as a full one.
            if (spin % 2 == 0)
                stage.ClickWhenReady("Stop");
            play.Finish();

            Assert.Equal((Server.Level, Server.BonusSpins), (machine.Level, machine.bonusSpinCount));
            Assert.Equal(stage.Player.Gold, play.Bar.ShownCredits);
            // A bonus spin costs its bet too: with a bet of 300, a win of 500 must raise the gold
            // by 200.
            Assert.Equal(stage.Player.Gold - gold, machine.TotalWon - won - machine.BetCoins);
        }
    }

    [Fact]
    public void A_board_of_wilds_wins_what_the_meter_shows_and_empties_the_pool()
    {
        stage.Office.SetPool(PROJECT.R4, CEREMONY_JACKPOT.SUPER, 7_000);
        var play = stage.EnterMachine(PROJECT.R4);
        var machine = play.R4();
        // The meter shows 50,000 plus the pool of 7,000.
        Assert.Equal("57,000", machine.tJackpotCoin.Text);
        play.ReachPhase3();
        // Read just before the winning spin, so that anything the spins on the way added to the
        // pool is included.
        long pool = stage.Office.Pools(PROJECT.R4)[JACKPOT.Super];

        long change = play.PlayReels([3, 3, 3, 3, 3]);

        Assert.InRange(machine.BonusCoin, 50_000 + pool, 50_000 + pool + 2);
        // The pool is paid out, so the meter falls back to its base.
        Assert.Equal((machine.BonusCoin - machine.BetCoins, "50,000"), (change, machine.tJackpotCoin.Text));
        Assert.Contains("잭팟!!", stage.Log.Warnings);
        Assert.Equal("12345", play.SpinAndWatch());
    }

    [Fact]
    public void Bonus_spins_lapse_with_the_visit_and_the_next_begins_behind_the_walls()
    {
        stage.EnterMachine(PROJECT.R4).ReachPhase3();
        stage.LeaveMachine();

        var play = stage.EnterMachine(PROJECT.R4);
        play.ForceNothing();
        long change = play.Play();

        // The spin after coming back costs an ordinary stake and is not taken from the bonus spins
        // left behind.
        Assert.Equal((0, 0, -play.Machine.BetCoins), (Server.Level, Server.BonusSpins, change));
        Assert.Equal((MACHINE_LEVEL.LEVEL_1, 4, ""), (play.R4().eLevel, play.WallsStanding(), play.Covers()));
    }

    [Fact]
    public void A_refused_bonus_spin_is_given_back()
    {
        var play = stage.EnterMachine(PROJECT.R4);
        play.ReachPhase3();
        // Only the office's balance is emptied; the machine still believes that it can pay, so the
        // spin is sent and refused there.
        stage.Office.SetGold(stage.Member.UserNo, 0);

        play.Spin();
        stage.ClickWhenReady("BUTTON/OK");
        play.Finish();

        // Count and hold stand as they did before the spin: 7 left and the first reel still held
        // for 2.
        Assert.Equal((7, "Phase3 Spin 7", "0x3:2"), (Server.BonusSpins, play.R4().PhaseMeter.Text, play.Covers()));
    }

    [Fact]
    public void A_refused_pool_request_leaves_the_machine_playable_with_an_empty_pool()
    {
        stage.Office.SetPool(PROJECT.R4, CEREMONY_JACKPOT.SUPER, 7_000);
        // Has to be in place before the banner is clicked, as the pool is requested on the way in.
        new Wire(stage).Answer("/jackpot", $$"""{"rt": {{(int)LCode.NotEnoughGolds}}}""");

        stage.ClickBanner(PROJECT.R4);
        // Closes each message as it comes up, since the machine reaches IDLE only afterwards;
        // Instance may still be null while it loads.
        stage.RunUntil(() =>
        {
            if (stage.CanClick("BUTTON/OK"))
                stage.Click("BUTTON/OK");
            return GameManager.Instance?.smBase.State == PState.IDLE;
        });
        var play = stage.WaitForMachine();

        Assert.Equal((PState.IDLE, "50,000"), (play.Machine.State, play.R4().tJackpotCoin.Text));
    }

    [Fact]
    public void A_report_run_leaves_the_gold_and_the_phase_alone()
    {
        var play = stage.EnterMachine(PROJECT.R4);
        play.ReachPhase2();
        (GEditor.IsReport, GEditor.CheckCount) = (true, 2);
        play.ForceNothing(level: 1);

        play.Play();

        Assert.True(File.Exists(Path.Combine(stage.DataFolder, "R4_Android_Report.csv")));
        // Level counts from zero, so 1 is the second phase.
        Assert.Equal((stage.Player.Gold, 1, 0), (play.Machine.Credits, play.Machine.Level, play.Machine.Report.GetSpinCount()));
    }
}
