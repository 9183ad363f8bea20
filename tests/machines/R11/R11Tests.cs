/*
 * Covers R11's spin from the reels to the payment: a slow ending, the pauses before a line win,
 * the count-up, and a bonus together with lines. All but the last test run offline on a machine of
 * their own. The last one signs in and wears a Lisko, to see where the buff applies. Results are
 * forced before the spin, and the tests then stop at a text, state or popup to read the amounts of
 * that moment.
 */
using Tovrel.Backend;

namespace Tovrel.Machines.Tests;

public sealed class R11Tests
{
    [Fact]
    public void Stop_spares_a_slow_ending_and_the_board_waits_for_it()
    {
        using var play = MachineStage.Alone(PROJECT.R11);
        // The slot modulo 5 is the reel, so slot 7 lies on reel 2. All three scatters must land on
        // the first three reels, which makes the third one slow.
        int[] stops = play.Force(logic => logic.GetMatchScatter() is { Count: 3 } found && found.Slots.All(slot => slot % 5 < 3));
        var third = play.Machine.Board.rDisplay[2];
        play.Spin();
        play.Stage.RunUntil(() => third.queueAction.isHopeEndSequence);

        play.Stage.Click("Stop");

        play.Stage.RunUntil(() => !play.Machine.Board.rDisplay[4].IsSpinning);
        Assert.Equal((true, PState.SPIN_STOP), (third.IsSpinning, play.Machine.State));
        play.Stage.RunUntilSeen("Scatter (FreeSpin 5) ", 2);
        // The windows are worked out again from the forced stops, so pressing Stop must not change
        // where the reels land.
        Assert.Equal(play.Data.Rule.GetReel().GetStopSlots(REEL_TYPE.n92, stops), play.Machine.Board.Shown());
        // Five reels give four plain stops and one hit: the slow reel has its own sound in place
        // of the usual one.
        Assert.Equal((4, 1), (play.Stage.Sounds.Count(Is("reel_stop")), play.Stage.Sounds.Count(Is("hope_hit"))));

        static Func<string, bool> Is(string name) => sound => sound.EndsWith(name);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 5.333)]
    public void A_line_win_waits_only_for_its_banner_and_a_second_of_automatic_play(bool five, bool auto, double seconds)
    {
        using var play = MachineStage.Alone(PROJECT.R11);
        play.Force(logic => logic.matchResult is { CountMatchLine: 1, matchedSpecial.Count: 0 } && HasFive(logic) == five);
        if (auto)
            play.Stage.Hold("Spin", 0.6f);
        else
            play.Spin();
        // The time is measured from the moment the line text appears, not from the spin.
        play.Stage.RunUntilSeen("(1 Line)");

        Assert.Equal(five, play.Stage.All<Splash>().Any());
        Assert.Equal(seconds, play.Stage.RunUntil(() => play.Machine.TotalWon > 0), 0.1);
    }

    [Theory]
    [InlineData(PROJECT.R11)]
    [InlineData(PROJECT.R12)]
    public void A_spin_by_hand_during_the_count_up_completes_it_and_silences_it(PROJECT project)
    {
        using var play = MachineStage.Alone(project);
        // The win is large enough that the credits are still counting when the machine is idle
        // again, which the next spin needs.
        play.Force(logic => logic.matchResult is { matchedSpecial.Count: 0 } && logic.matchResult.GetCoin() is > 2000 and < 9000);
        play.ForceNothing();
        play.Spin();
        play.Stage.RunUntil(() => play.Machine.State == PState.IDLE);
        Assert.True(SoundManager.IsPlayingSFX(SOUNDFX.COIN_COUNT));

        play.Spin();

        // Compared straight after the spin, so the shown credits must jump to the end and not
        // count on.
        Assert.Equal(play.Machine.Credits, play.Bar.ShownCredits);
        Assert.False(SoundManager.IsPlayingSFX(SOUNDFX.COIN_COUNT));
    }

    [Fact]
    public void A_bonus_takes_the_place_of_the_banner()
    {
        using var play = MachineStage.Alone(PROJECT.R11);
        play.Force(logic => HasFive(logic) && !logic.IsFreeSpin() && logic.matchResult.GetSpecial(ICON_TYPE.PICKBONUS)?.Count == 3);

        play.Spin();
        play.PlayUntil(() => play.Stage.Sees("Bonus Game!!"));
        // Stops at a banner as well as at the end. If a banner came up, IsSettled would still be
        // false and the check below would fail.
        play.PlayUntil(() => play.IsSettled || play.Stage.All<Splash>().Any());

        // Bet and bonus do not appear in the sum because they cancel out, both being 300.
        Assert.Equal((true, KData.OfflineCoin + play.Machine.Result.GetCoin()), (play.IsSettled, play.Machine.Credits));
    }

    [Fact]
    public void Online_the_buff_raises_lines_and_their_report_but_never_the_bonus()
    {
        using var game = new GameStage(developer: true);
        game.SignInAsGuest();
        game.Wear(ItemKind.Lisko);
        var play = game.EnterMachine(PROJECT.R11);
        var report = play.Machine.Report;
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: > 0, matchedSpecial.Count: 2 });
        // This free spin adds five to the first five, so nine empty ones complete the ten.
        play.Force(logic => HasFive(logic) && logic.matchResult.FreeSpins == 5, REEL_TYPE.f92);
        play.ForceNothing(9, REEL_TYPE.f92);
        long before = game.Player.Gold;

        play.Spin();
        play.PlayUntil(() => game.Sees("Bonus Game!!"));
        long lines = GoldBuff.Apply(play.Machine.Result.GetCoin(), true);
        // At this moment the bet is taken and the buffed lines are paid, but the bonus is not yet.
        Assert.Equal(before - 300 + lines, play.Bar.ShownCredits);
        play.PlayUntil(() => game.Sees("Free game 8 of 10 "));
        play.Finish();

        long free = play.Machine.FreeCoin;
        Assert.Equal((lines, 300, free), (report["EarnBase"], report["EarnPickBonus"], report["EarnFree"]));
        // The player's gold lacks the 300 of the bonus because the bet took as much. TotalWon
        // leaves the bet out and so contains it.
        Assert.Equal((before + lines + free, lines + 300 + free), (game.Player.Gold, play.Machine.TotalWon));
    }

    private static bool HasFive(MatchLogic logic) => logic.matchResult.matchedLine.Any(line => line.IsFiveOfAKind());
}
