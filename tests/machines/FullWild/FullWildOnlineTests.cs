/*
 * Plays the two full-wild machines, R7 and R5, from a signed-in developer game, where jackpot
 * pools come from the Office and gold belongs to the Player. The tests force reels, then compare
 * three accounts of the same money: the player's gold, the credits on the bar and the machine's
 * own totals and report. Wire replaces single replies to show that a failed pick or pool request
 * leaves the machine playable.
 */
using Tovrel.Backend;

namespace Tovrel.Machines.Tests.FullWild;

public sealed class FullWildOnlineTests : IDisposable
{
    private const long Pool = 2_000_000;

    private readonly GameStage game = new(developer: true);

    public FullWildOnlineTests() => game.SignInAsGuest();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PROJECT.R7, "2,006k", true)]
    [InlineData(PROJECT.R5, "2,006K", false)]
    public void A_jackpot_pays_its_pool_unbuffed_and_the_pick_shows_what_is_paid(PROJECT project, string meter, bool reportsBuff)
    {
        game.Office.SetPool(project, CEREMONY_JACKPOT.MINI, Pool);
        game.Wear(ItemKind.Lisko);
        var play = game.EnterMachine(project);
        play.Finish();
        // Gold as it will stand once the spin has taken its bet, so what is paid later can be
        // added without counting the bet again.
        long before = game.Player.Gold - play.Machine.BetCoins;
        Assert.Equal(meter, play.Meter(CEREMONY_JACKPOT.MINI));
        // Two neighbouring wild reels win the Mini pool and the three bonus symbols start a pick
        // in the same spin.
        play.ForceReels("11BBB");

        play.Spin();
        var pick = play.Await<ReportedPickGame>();
        long lines = play.Machine.Result.GetCoin();
        // The lines are raised by the worn item's buff, the jackpot is not. Both must be on the
        // bar before the pick is made.
        long paidFirst = GoldBuff.Apply(lines, true) + play.Machine.Report["EarnJackPot"];
        Assert.InRange(play.Machine.Report["EarnJackPot"] - Pool, 6_000, 6_003);
        Assert.Equal(before + paidFirst, play.Bar.ShownCredits);
        game.ClickWhenReady("Pick 1");
        game.RunUntilSeen("TotalBet: 330 (AvatarBuff x1.1)");
        // The prize is whatever gold has arrived beyond the first payment; the label must show
        // this very amount, so the display is checked against what was really paid.
        long prize = game.Player.Gold - before - paidFirst;
        game.RunUntil(() => pick.Descendants().OfType<Label>().Any(label => label.Text == $"{prize:n0}"));
        play.Finish();

        Assert.Equal((game.Player.Gold, paidFirst + prize), (play.Bar.ShownCredits, play.Machine.TotalWon));
        Assert.Equal(GoldBuff.Apply(lines, reportsBuff), play.Machine.Report["EarnBase"]);
        Assert.Equal("6,000", play.Meter(CEREMONY_JACKPOT.MINI));
    }

    [Theory]
    [InlineData(PROJECT.R7, """{"rt": 2}""")]
    [InlineData(PROJECT.R7, """{"rt": 0, "bouns_num": 6, "winCoin": 0}""")]
    [InlineData(PROJECT.R5, """{"rt": 2}""")]
    [InlineData(PROJECT.R5, """{"rt": 0, "bouns_num": 0, "winCoin": 0}""")]
    public void A_pick_without_a_row_is_undone_and_another_can_be_made(PROJECT project, string reply)
    {
        var play = game.EnterMachine(project);
        var wire = new Wire(game);
        wire.Answer(project == PROJECT.R7 ? "r07b" : "r05b", reply);
        play.ForcePick();
        play.Spin();
        game.ClickWhenReady("Pick 1");
        // A reply with a non-zero rt brings up a message that has to be confirmed; the reply that
        // parses but wins nothing goes straight to the failure picture.
        if (!reply.Contains("bouns_num"))
            game.ClickWhenReady("BUTTON/OK");
        game.RunUntilSeen("BONUS/Failed");

        wire.Mend();
        game.ClickWhenReady("Pick 2");
        play.Finish();

        Assert.True(play.Machine.TotalWon > 0);
        Assert.Equal(game.Player.Gold, play.Bar.ShownCredits);
    }

    [Theory]
    [InlineData(PROJECT.R7)]
    [InlineData(PROJECT.R5)]
    public void A_refused_pool_request_leaves_the_machine_playable_and_the_next_spin_brings_the_pools(PROJECT project)
    {
        game.Office.SetPool(project, CEREMONY_JACKPOT.SUPER, 500_000);
        new Wire(game).Answer("jackpot", """{"rt": 2}""");
        game.ClickBanner(project);
        // The condition also acts: it clicks away any message with an OK each time it is asked,
        // until the machine is idle and Spin can be pressed.
        game.RunUntil(() =>
        {
            if (game.CanClick("BUTTON/OK"))
                game.Click("BUTTON/OK");
            return GameManager.Instance?.smBase.State == PState.IDLE && game.CanClick("Spin");
        });
        var play = game.WaitForMachine();
        // The commas go first because long.Parse does not accept thousands separators by default.
        // The blank spin then has to raise this figure by exactly the pool of 500,000.
        long empty = long.Parse(play.Meter(CEREMONY_JACKPOT.SUPER).Replace(",", ""));

        play.ForceNothing();
        play.Play();

        Assert.Equal($"{empty + 500_000:n0}", play.Meter(CEREMONY_JACKPOT.SUPER));
    }
}
