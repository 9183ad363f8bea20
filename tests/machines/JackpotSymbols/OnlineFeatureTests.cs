/*
 * Plays the two jackpot machines for a signed-in guest who wears a Lisko, and compares what the
 * machine shows with what the office recorded. The constructor signs in before it dresses the
 * guest, and a test sets pools or gives tickets before it enters the machine, which reads them on
 * the way in. Outcomes are queued with the Force helpers, and replies are replaced through Wire.
 * AssertPaidAsShown then holds the machine's total against the ledger.
 */
using Tovrel.Backend;

namespace Tovrel.Machines.Tests.JackpotSymbols;

/// <summary>Against the real backend, with the gold buff.</summary>
public sealed class OnlineFeatureTests : IDisposable
{
    private readonly GameStage stage = new(developer: true);

    public OnlineFeatureTests()
    {
        stage.SignInAsGuest();
        stage.Wear(ItemKind.Lisko);
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(PROJECT.R3)]
    [InlineData(PROJECT.R9)]
    public void A_jackpot_pays_its_pool_unbuffed_and_in_free_spins_only(PROJECT project)
    {
        stage.Office.SetPool(project, CEREMONY_JACKPOT.MINOR, 5_000_000);
        var play = stage.EnterMachine(project);
        var machine = (TieredJackpotMachine)play.Machine;
        var meter = machine.Jackpots[CEREMONY_JACKPOT.MINOR];
        // The meter adds a part of its own to the pool: 5,000,000 + 9,000 reads as 5,009K. Once
        // the pool is won, only the 9,000 is left.
        Assert.Equal("5,009K", meter.Text);

        play.ForceJackpot(JACKPOT.Minor);
        // In a base spin the result does hold the jackpot, yet the player just loses the bet of
        // 300.
        Assert.Equal((-300, JACKPOT.Minor), (play.Play(), machine.Result.GetJackpot()));

        play.ForceFreeSpins();
        play.ForceJackpot(JACKPOT.Minor, withLines: true);
        // The trigger gives five free spins, so one jackpot and four empty spins use up the series
        // exactly.
        play.ForceNothing(4, REEL_TYPE.f92);
        play.Spin();
        play.PlayUntil(() => machine.Report["Minor"] == 1);
        Assert.Equal("5,009K", meter.Text);
        play.Finish();

        long jackpot = machine.Report["EarnJackPot"];
        Assert.InRange(jackpot, 5_009_000, 5_009_002);
        // Only the free spin winnings go through the buff. The jackpot is added as it is, so a
        // buff applied to the sum would fail here.
        Assert.Equal((jackpot + GoldBuff.Apply(machine.Report["EarnFree"], true), "9,000"), (machine.TotalWon, meter.Text));
        AssertPaidAsShown(play);
    }

    [Theory]
    [InlineData(PROJECT.R3, 77_777, false)]
    [InlineData(PROJECT.R9, 49_500, true)]
    public void One_machine_pays_the_amount_named_and_the_other_celebrates_the_row_shown(PROJECT project, long prize, bool ceremony)
    {
        var play = stage.EnterMachine(project);
        var wire = new Wire(stage);
        play.ForcePair();
        play.Spin();
        var game = play.WaitFor<PairGame>();

        // Level 6 opens row 5, one less than the level. The second reply repeats the level, which
        // makes the pair and ends the game. R3 then pays the 77,777 of the reply, while R9 passes
        // over it and pays 49,500.
        wire.Answer("b", """{"rt": 0, "bouns_lv": 6}""");
        play.Pick(game, 0);
        stage.RunUntil(() => game.Boxes[0].Row == 5);
        wire.Answer("b", """{"rt": 0, "bouns_lv": 6, "winCoin": 77777}""");
        play.Pick(game, 1);
        play.Finish();

        Assert.Equal((prize, ceremony), (play.Machine.TotalWon, stage.Sounds.Contains("sounds/big_win")));
    }

    [Theory]
    [InlineData(PROJECT.R3, """{"rt": 2}""")]
    [InlineData(PROJECT.R3, """{"rt": 0, "winCoin": 7, "bouns_lv": 7}""")]
    [InlineData(PROJECT.R9, """{"rt": 2}""")]
    [InlineData(PROJECT.R9, """{"rt": 0, "winCoin": 7, "bouns_lv": 0}""")]
    public void A_failed_pick_is_undone_and_the_game_can_be_left_or_played_on(PROJECT project, string answer)
    {
        var play = stage.EnterMachine(project);
        var wire = new Wire(stage);

        FailSecondPick();
        stage.Click("Leave");
        play.Finish();
        Assert.Equal((0, 0), (play.Machine.TotalWon, play.Machine.Report["PickBonusTrigger"]));

        var game = FailSecondPick();
        // The same box is picked again, so the failed pick must have left it closed and clickable.
        play.Pick(game, 1);
        stage.RunUntil(() => game.Boxes[1].Row != null);
        play.PlayUntil(() => game.GetWinCoins() > 0);
        Assert.Equal($"{game.GetWinCoins():n0}", game.Prizes[game.Outcome!.Row!.Value].Amount.Text);
        play.Finish();
        AssertPaidAsShown(play);
        // The last character of each line is the number of the pick. The abandoned game sends 1
        // and 2, the second game 1, the failed 2 and then 2 again, so a failed pick does not use
        // up its number.
        var counts = stage.Log.Lines.Where(line => line.StartsWith("item: g_count")).Select(line => line[^1]);
        Assert.Equal(['1', '2', '1', '2', '2'], counts.Take(5));

        PairGame FailSecondPick()
        {
            play.ForcePair(4);
            play.Spin();
            var opened = play.WaitFor<PairGame>();
            play.Pick(opened, 0);
            stage.RunUntil(() => opened.Boxes[0].Row != null);
            wire.Answer("b", answer);
            play.Pick(opened, 1);
            // A refusal opens a dialog that must be confirmed first. The replies with level 7 or 0
            // are undone without one.
            if (answer.Contains("\"rt\": 2"))
                stage.ClickWhenReady("BUTTON/OK");
            stage.RunUntil(() => stage.CanClick("Leave"));
            wire.Mend();
            return opened;
        }
    }

    [Theory]
    [InlineData(PROJECT.R3)]
    [InlineData(PROJECT.R9)]
    public void Without_its_pools_a_machine_plays_and_learns_them_from_the_first_spin(PROJECT project)
    {
        stage.Office.SetPool(project, CEREMONY_JACKPOT.SUPER, 10_000);
        new Wire(stage).Answer("/jackpot", """{"rt": 2}""");
        stage.ClickBanner(project);
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntilSeen("code: 2");
        stage.ClickWhenReady("BUTTON/OK");
        var play = stage.WaitForMachine();
        var meter = ((TieredJackpotMachine)play.Machine).Jackpots[CEREMONY_JACKPOT.SUPER];
        Assert.Equal((PState.IDLE, "90,000"), (play.Machine.State, meter.Text));

        play.ForceNothing();
        play.Play();

        // The first spin brings the pool: 90,000 without it, and 10,000 more with it.
        Assert.Equal("100,000", meter.Text);
    }

    [Fact]
    public void A_ticket_leads_from_the_inventory_into_free_spins_at_its_own_bet_once()
    {
        stage.Give(new Prize(ItemKind.FreeSpinTicket, 10, PROJECT.R9, 3));
        var wire = new Wire(stage);

        stage.ClickWhenReady("Inventory");
        stage.ClickWhenReady("INVENTORY/Use");
        stage.RunUntil(() => stage.Member.FreespinTicket > 0);
        var play = stage.WaitForMachine();
        var machine = (TieredJackpotMachine)play.Machine;
        // The ticket's 10 becomes the number of free spins, and its 3 the bet that is checked at
        // the end.
        Assert.Equal((SPIN_MODE.FREE, 10), (machine.eSpinMode, machine.FreeSpinMax));
        Assert.Equal("18,000", machine.Jackpots[CEREMONY_JACKPOT.MINI].Text);
        play.ForceJackpot(JACKPOT.Mini);
        play.Finish();

        // Each free spin asks the server once, and no base spin is sent, so the ticket costs no
        // bet.
        Assert.Equal(machine.FreeSpinMax, wire.Paths.Count(path => path.EndsWith("r09f")));
        Assert.DoesNotContain(wire.Paths, path => path.EndsWith("r09n"));
        Assert.Equal((3, true), (machine.betting, machine.TotalWon >= 18_000));
        AssertPaidAsShown(play);
        stage.LeaveMachine();
        // Entering again must start idle, since a ticket that was still held would lead into free
        // spins once more.
        Assert.Equal(PState.IDLE, stage.EnterMachine(PROJECT.R9).Machine.State);
    }

    private void AssertPaidAsShown(MachineStage play)
    {
        // Adding the bet back to the gold of an entry leaves the win alone: a lost spin of -300
        // with a bet of 300 counts as 0. The sum covers all matching entries of the member, so
        // wins of earlier rounds would count too.
        long credited = stage.Office.Ledger(stage.Member.UserNo)
            .Where(entry => entry.Request.Contains("r0"))
            .Sum(entry => entry.Gold + entry.Bet);
        Assert.Equal((credited, stage.Player.Gold), (play.Machine.TotalWon, play.Bar.ShownCredits));
    }
}
