/*
 * Plays R2 as a signed-in guest and checks that wheel, box, lines and free spins pay the same gold
 * on screen and in the player's account. The constructor prepares the guest, the buff item and the
 * machine, and AssertPaidAsShown measures against the gold noted there. Where a test needs a fixed
 * or failing draw, a Wire supplies the answer to r02b for the box or r02w for the wheel.
 */
using Tovrel.Backend;
using Tovrel.Machines.R2;
using Tovrel.Rules.R2;

namespace Tovrel.Machines.Tests.R2;

/// <summary>Against the real backend, with the gold buff.</summary>
public sealed class R2OnlineTests : IDisposable
{
    private readonly GameStage stage = new(developer: true);
    private readonly MachineStage play;
    private readonly long before;

    public R2OnlineTests()
    {
        stage.SignInAsGuest();
        stage.Wear(ItemKind.Lisko);
        play = stage.EnterMachine(PROJECT.R2);
        // Noted after entering the machine and before the first stake, since AssertPaidAsShown
        // subtracts the stakes itself.
        before = stage.Player.Gold;
    }

    private SlotMachine Machine => play.Machine;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_wheel_and_a_box_in_one_spin_are_each_buffed_once()
    {
        play.ForceFiveWilds(withPick: true);
        play.Spin();
        var wheel = play.WaitFor<Roulette>();
        var face = stage.Find<RouletteFace>();
        Assert.True(stage.Sees("Lines)"));
        stage.RunUntil(() => stage.All<Label>().Any(label => label.Text.StartsWith("<color=red>")));
        long prize = Machine.Definition.Rules.Wheel!.Prize(face.Wheel.WedgeAtPointer, Machine.Result.GetCoin(), buffed: true);
        Assert.Contains(stage.All<Label>(), label => label.Text == $"<color=red>{prize:n0}</color>");
        Assert.Contains(wheel.Descendants().OfType<Label>(), label => label.Text == $"{prize:n0}");

        var box = play.WaitFor<TreasureBox>();
        // The total holds the wheel's prize alone while the box is open, so a buff applied twice
        // would show here.
        Assert.Equal((prize, prize), (wheel.GetWinCoins(), Machine.TotalWon));
        play.PlayUntil(() => stage.Sees(" x 1.1 = "));
        play.Finish();

        Assert.Equal(prize + box.GetWinCoins(), Machine.TotalWon);
        AssertPaidAsShown(spins: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_of_five_is_buffed_only_when_a_pick_follows(bool pick)
    {
        play.Force(logic => logic.matchResult is { FreeSpins: 0 } found
            && R2Rules.HasFiveSymbolLine(found) && !R2Rules.IsWildFiveOfaKind(found) && found.IsSpecial(ICON_TYPE.PICKBONUS) == pick);
        play.Spin();
        play.WaitFor<Splash>();
        // The expected buff hangs on pick alone, although the item is worn in both cases.
        long win = GoldBuff.Apply(Machine.Result.GetCoin(), pick);
        Assert.True(stage.Sees($"Win: {win:n0} ("));
        play.Finish();

        // The box's share is taken out so that only the line win is compared.
        Assert.Equal(win, Machine.TotalWon - Machine.Report["EarnPickBonus"]);
        AssertPaidAsShown(spins: 1);
    }

    [Fact]
    public void A_series_with_a_lion_attack_pays_what_the_backend_credited()
    {
        play.ForceFreeSpins();
        play.ForceTwoAttacks();
        // Fills the second free spin; the other three are not forced, so the test compares
        // balances instead of a fixed sum.
        play.ForceShortLines(REEL_TYPE.f92);

        play.Play();

        Assert.True(Machine.Report["5TrFree"] > 0);
        AssertPaidAsShown(spins: 1);
    }

    [Fact]
    public void Each_wheel_starts_where_the_last_stopped_and_stops_where_the_server_says()
    {
        var wire = new Wire(stage);
        int resting = 0;
        foreach (int slot in (int[])[3, 1, 0])
        {
            // kind_lv counts from one and wedges from zero, so wedge 3 is sent as 4.
            wire.Answer("r02w", $$"""{"rt": 0, "winCoin": 7, "kind_lv": {{slot + 1}}}""");
            play.ForceFiveWilds();
            play.Spin();
            var window = play.WaitFor<Roulette>();
            var wheel = stage.Find<RouletteFace>().Wheel;
            Assert.Equal(resting, wheel.WedgeAtPointer);
            play.Finish();
            // The assignment inside the tuple also carries this wedge into the next turn, where
            // the new wheel has to start on it.
            Assert.Equal((resting = slot, 7), (wheel.WedgeAtPointer, window.GetWinCoins()));
        }
    }

    /// <summary>
    /// Each request fails in two ways: a reply with rt 0 whose draw is not accepted, such as
    /// kind_lv 0, which would mean wedge -1, and a refusal with rt 2.
    /// </summary>
    [Theory]
    [InlineData("r02b", "Pick 2", """{"rt": 0, "winCoin": 7, "bouns_num": 8}""")]
    [InlineData("r02b", "Pick 2", """{"rt": 2}""")]
    [InlineData("r02w", "Wheel", """{"rt": 0, "winCoin": 7, "kind_lv": 0}""")]
    [InlineData("r02w", "Wheel", """{"rt": 2}""")]
    public void A_failed_draw_can_be_left_without_a_prize_or_tried_again(string request, string button, string answer)
    {
        var wire = new Wire(stage);
        wire.Answer(request, answer);

        Fail();
        stage.Click("Leave");
        play.Finish();
        Assert.Equal((0, 0), (Machine.TotalWon, Machine.Report["PickBonusTrigger"]));

        Fail();
        // The rigged answer stays in force through the second Fail; only after Mend can the same
        // button bring a prize.
        wire.Mend();
        stage.Click(button);
        stage.RunUntil(() => !stage.Sees("BONUS/Failed"), 1);
        play.Finish();
        Assert.True(Machine.TotalWon > 0);
        // Both calls of Fail paid a stake, but only the second spin won.
        AssertPaidAsShown(spins: 2);

        void Fail()
        {
            if (request == "r02b")
                play.ForcePick();
            else
                play.ForceFiveWilds();
            play.Spin();
            play.WaitFor<BonusWindow>();
            stage.Run(1);
            stage.Click(button);
            // A refusal also raises a message, which has to be closed before Leave can be clicked.
            if (answer.Contains("\"rt\": 2"))
                stage.ClickWhenReady("BUTTON/OK");
            stage.RunUntil(() => stage.CanClick("Leave"));
            Assert.Equal(request == "r02b", stage.Sees("R2/PickABox"));
        }
    }

    private void AssertPaidAsShown(int spins)
    {
        // From 10,000 gold, two spins at 300 and winnings of 900 must leave 10,300, both in the
        // account and in the bar.
        long expected = before - spins * Machine.BetCoins + Machine.TotalWon;
        Assert.Equal((expected, expected), (stage.Player.Gold, play.Bar.ShownCredits));
    }
}
