/*
 * Tests R12's wheel and its pool against the backend. The constructor signs in a guest and sets
 * the SUPER pool, which must happen before a machine is entered. One test pays the golden wedge
 * with the real reply, and the other two replace a reply through Wire and expect the machine to
 * stay playable.
 */
using Tovrel.Backend;
using Tovrel.Machines.R12;

namespace Tovrel.Machines.Tests;

public sealed class R12OnlineTests : IDisposable
{
    private const long Pool = 5_000_000;

    private readonly GameStage game = new(developer: true);

    public R12OnlineTests()
    {
        game.SignInAsGuest();
        game.Office.SetPool(PROJECT.R12, CEREMONY_JACKPOT.SUPER, Pool);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The wedge pays 100 times the bet, and the buff makes 33,000 of 30,000. Only the highest bet
    /// wins the pool as well: the meter then falls from 38,000,000 to 33,000,000, and otherwise it
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(false, 33_000, Pool + 33_000_000)]
    [InlineData(true, 33_000_000 + Pool + 600, 33_000_000)]
    public void The_golden_wedge_is_buffed_once_and_adds_the_plain_pool_at_the_highest_bet(bool highest, long prize, long meter)
    {
        // The experience is given before entering, so that the full bet can reach the 300,000 the
        // pool asks for.
        game.Office.SetExp(game.Member.UserNo, 1_000_000_000_000);
        game.Wear(ItemKind.Lisko);
        game.SetGold(1_000_000);
        var play = game.EnterMachine(PROJECT.R12);
        var machine = (R12Controller)play.Machine;
        Assert.Equal("38,000,000", machine.tJackpotCoin.Text);
        if (highest)
            game.ClickWhenReady("FullBet");
        machine.roulette.tmpIndex = 0;
        play.Force(logic => logic.matchResult is { CountMatchLine: 1, FreeSpins: 0, matchedSpecial.Count: 1 });

        play.Spin();
        game.RunUntil(() => machine.State == PState.RESULT_NORMAL);
        long lines = machine.Result.GetCoin();
        Assert.True(game.Sees($"Win: {lines.ToK()} (1 Line)"));
        game.RunUntilSeen(highest ? "POSTER/JackpotOn" : "only at a bet of 300,000");
        play.Finish();

        // The prize already contains its buff, so only the lines are raised here.
        long won = GoldBuff.Apply(lines, true) + prize;
        Assert.Equal((won, 1_000_000 - machine.BetCoins + won), (machine.TotalWon, game.Player.Gold));
        // The report holds the lines without the buff, unlike the amount paid.
        Assert.Equal(($"{meter:n0}", lines), (machine.tJackpotCoin.Text, machine.Report["EarnBase"]));
    }

    [Theory]
    [InlineData("""{"rt": 0, "spin": 0, "winCoin": 900, "myJackpot": 0, "jackpot": 0}""")]
    [InlineData("""{"rt": 0, "spin": 25, "winCoin": 900, "myJackpot": 0, "jackpot": 0}""")]
    [InlineData("""{"rt": 2}""")]
    public void A_wheel_without_a_wedge_closes_and_pays_nothing(string reply)
    {
        var play = game.EnterMachine(PROJECT.R12);
        // Spins 0 and 25 name no wedge, and the 900 coins sent with them must not be paid.
        new Wire(game).Answer("r12r", reply);
        play.Force(logic => logic.matchResult is { CountMatchLine: 0, FreeSpins: 0, Any: true });

        play.Spin();
        game.ClickWhenReady("SpinWheel");
        // Only the refusal has no "spin" in it, and only there does a dialog wait for OK.
        if (!reply.Contains("spin"))
            game.ClickWhenReady("BUTTON/OK");
        play.Finish();

        Assert.Equal((0, game.Player.Gold), (play.Machine.TotalWon, play.Bar.ShownCredits));
        Assert.Empty(game.All<Roulette>());
    }

    [Fact]
    public void A_refused_pool_request_leaves_the_machine_playable_and_the_next_spin_brings_the_pool()
    {
        new Wire(game).Answer("jackpot", """{"rt": 2}""");
        game.ClickBanner(PROJECT.R12);
        // Confirms each dialog as it comes, however many there are. The instance is null until the
        // machine has loaded, which counts as not yet idle.
        game.RunUntil(() =>
        {
            if (game.CanClick("BUTTON/OK"))
                game.Click("BUTTON/OK");
            return GameManager.Instance?.smBase.State == PState.IDLE;
        });
        var play = game.WaitForMachine();
        var machine = (R12Controller)play.Machine;
        Assert.Equal("1,500,000", machine.tJackpotCoin.Text);

        play.ForceNothing();
        play.Spin();
        game.RunUntil(() => machine.State == PState.SPIN_STOP);
        // The pool must not show while the reels are stopping. It is added when the spin is
        // finished: 1,500,000 + 5,000,000.
        Assert.Equal("1,500,000", machine.tJackpotCoin.Text);
        play.Finish();

        Assert.Equal("6,500,000", machine.tJackpotCoin.Text);
    }
}
