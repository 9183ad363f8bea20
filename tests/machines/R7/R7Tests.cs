/*
 * Checks the order in which R7 pays and announces its wins, offline. A board with the wanted mix
 * of lines, jackpot and specials is forced, and the play is then halted at single moments to
 * compare the total paid so far with what is on view.
 */
using Tovrel.Machines.Tests.FullWild;

namespace Tovrel.Machines.Tests.R7;

public sealed class R7Tests
{
    [Theory]
    [InlineData(REEL_TYPE.n92, true)]
    [InlineData(REEL_TYPE.f92, false)]
    public void A_jackpot_takes_the_place_of_the_five_of_a_kind_banner_in_free_spins_only(REEL_TYPE type, bool banner)
    {
        using var play = MachineStage.Alone(PROJECT.R7);
        // The f92 case first needs a paid spin that starts free spins; the jackpot board is then
        // queued for those strips.
        if (type.IsFree())
            play.ForceReels("SSS00");
        // Asks for a Minor jackpot together with a five of a kind, and leaves out specials, whose
        // own banners would come between.
        play.Force(
            logic => logic.matchResult is { matchedSpecial: [] } result
                && result.GetJackpot() == JACKPOT.Minor && result.matchedLine.Any(line => line.IsFiveOfAKind()) && !logic.IsFullWild(4),
            type);
        play.Spin();
        play.PlayUntil(() => play.Machine.Report["Minor"] == 1);
        Assert.Equal(3, ((FullWildBoard)play.Machine.Board).LitReelCount);
        Assert.DoesNotContain(play.Stage.All<MatchEffect>(), effect => effect.Icon!.Reel.IsFullWild());

        bool seen = false;
        play.PlayUntil(() =>
        {
            // The banner is on view only for a while, so it is looked for at each step and
            // remembered.
            seen |= play.Stage.All<Picture>().Any(picture => picture.Source == "r7/five_of_a_kind");
            return play.Machine.State is PState.IDLE or PState.SPIN_STOP;
        });

        Assert.Equal(banner, seen);
    }

    [Fact]
    public void Lines_are_paid_before_the_lamp_and_the_lamp_after_the_free_spin_banner()
    {
        using var play = MachineStage.Alone(PROJECT.R7);
        // Two specials beside a winning line: the free spins and the lamp.
        play.Force(logic => logic.matchResult is { CountMatchLine: > 0, matchedSpecial.Count: 2 });
        play.Spin();

        var lamp = play.Await<ReportedPickGame>();
        long lines = play.Machine.Result.GetCoin();
        Assert.Equal(lines, play.Machine.TotalWon);
        play.Await<PopupFreeSpin>();
        Assert.Equal(lines, play.Machine.TotalWon);
        play.PlayUntil(() => play.Machine.eSpinMode == SPIN_MODE.FREE);
        // The lamp's prize joins the total only by the time free spins begin; both earlier
        // readings held the lines alone.
        Assert.Equal(lines + lamp.Prize(buffed: false), play.Machine.TotalWon);
    }
}
