/*
 * Plays forced results offline and compares their order, pauses and payments with what is expected
 * of each machine. Most tests force one spin and let Tell write down the events as words, such as
 * "banner ceremony paid". The others read amounts, the report file or the seconds that pass.
 */
namespace Tovrel.Machines.Tests.JackpotSymbols;

/// <summary>The order and the pauses of the results, offline. Here the two machines differ most.</summary>
public sealed class StoryTests
{
    [Theory]
    [InlineData(PROJECT.R3, "ceremony banner paid")]
    [InlineData(PROJECT.R9, "banner ceremony paid")]
    public void A_big_line_of_five(PROJECT project, string story)
    {
        using var play = MachineStage.Alone(project);
        play.Force(logic => logic.matchResult.GetCoin(out bool five) >= 30_000 && five && logic.matchResult.matchedSpecial.Count == 0);

        Assert.Equal(story, Tell(play, () => play.IsSettled));
        Assert.Equal(play.Machine.Result.GetCoin(), play.Machine.TotalWon);
    }

    [Theory]
    [InlineData(PROJECT.R3)]
    [InlineData(PROJECT.R9)]
    public void A_bonus_takes_the_place_of_the_banner_and_the_lines_are_paid_before_it(PROJECT project)
    {
        using var play = MachineStage.Alone(project);
        // Both flags are required, so the spin has a line of five, which would otherwise bring a
        // banner, and a bonus. The story holds no "banner", and one "paid" on each side of the
        // pair game.
        play.Force(logic => logic.matchResult.GetFlag(MatchResult.BFLAG.FiveLine | MatchResult.BFLAG.MatchBonus) && !logic.IsFreeSpin());

        Assert.Equal("paid pair paid", Tell(play, () => play.IsSettled));
        Assert.Equal(play.Machine.Result.GetCoin() + play.Machine.Report["EarnPickBonus"], play.Machine.TotalWon);
    }

    [Theory]
    [InlineData(PROJECT.R3, false)]
    [InlineData(PROJECT.R9, true)]
    public void The_bonus_prize_is_paid_after_the_free_spin_intro(PROJECT project, bool backdropChanges)
    {
        using var play = MachineStage.Alone(project);
        // Scatters on reels 0, 1 and 4 and bonuses on reels 2, 3 and 4 start both features with
        // one spin. Reel 4 has to show both symbols.
        play.ForceWindows(REEL_TYPE.n92, (reel, window) =>
            window.Contains(Boards.Scatter) == (reel is 0 or 1 or 4) && window.Contains(Boards.Bonus) == reel >= 2);

        // Only the end of the story is compared, because these windows may also win lines, which
        // are paid earlier.
        Assert.EndsWith("pair intro paid", Tell(play, () => play.Machine.eSpinMode == SPIN_MODE.FREE));
        Assert.Equal(backdropChanges ? 2 : 1, play.Stage.All<Backdrop>().Count());
    }

    [Theory]
    [InlineData(PROJECT.R3)]
    [InlineData(PROJECT.R9)]
    public void Every_tier_pays_what_its_meter_shows_and_is_reported(PROJECT project)
    {
        using var play = MachineStage.Alone(project, developer: true);
        var machine = (TieredJackpotMachine)play.Machine;
        (GEditor.IsReport, GEditor.CheckCount) = (true, 1);
        play.Stage.ClickWhenReady("BetPlus");
        JACKPOT[] tiers = [JACKPOT.Mini, JACKPOT.Minor, JACKPOT.Major, JACKPOT.Super];
        // The meters follow the bet: after one step up, at 600, they show twice what they show at
        // 300.
        Assert.Equal(["12,000", "18,000", "42,000", "180,000"], tiers.Select(tier => machine.Jackpots[(CEREMONY_JACKPOT)tier].Text));
        play.ForceFreeSpins();
        foreach (var tier in tiers)
            play.ForceJackpot(tier);
        // This fifth free spin adds five more. With the four jackpots before it and the five empty
        // spins after it, the series has ten.
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 }, REEL_TYPE.f92);
        play.ForceNothing(5, REEL_TYPE.f92);

        play.Spin();
        play.WaitFor<PopupCongratulations>();
        // The four tiers add up to 252,000. They are held in FreeCoin while the popup is open, and
        // TotalWon stays 0 until the series is closed.
        Assert.Equal((252_000, 10, 0), (machine.FreeCoin, machine.FreeSpinMax, machine.TotalWon));
        play.Finish();

        // The coins are 100,000,000 - 600 + 252,000 = 100,251,400. The jackpots stand in their own
        // column, which leaves EarnFree at 0, and the 11 spins are one base spin and ten free
        // ones.
        Assert.Equal(
            [
                "BaseSpin,TotalSpin,Coin,BaseLineWinCount,FreeLineWinCount,ScatterTrigger,ScatterReTrigger,PickBonusTrigger," +
                "Lost,EarnBase,EarnFree,EarnPickBonus,EarnJackPot,TotalBet,Mini,Minor,Major,Super",
                "1,11,100251400,0,0,1,1,0,600,0,0,0,252000,600,1,1,1,1",
            ],
            File.ReadAllLines(Path.Combine(play.Stage.DataFolder, $"{project}_Android_Client_Report.csv")));
    }

    [Theory]
    [InlineData(PROJECT.R3, 8.75f)]
    [InlineData(PROJECT.R9, 7.4f)]
    public void A_series_is_announced_with_its_count_and_has_no_total_if_it_wins_nothing(PROJECT project, float introSeconds)
    {
        using var play = MachineStage.Alone(project);
        play.Force(logic => logic.matchResult is { FreeSpins: 10, CountMatchLine: 0 });
        play.ForceNothing(10, REEL_TYPE.f92);

        play.Spin();
        var intro = play.WaitFor<PopupBase>();
        // RunUntil returns the seconds it took, so the sum runs from the opening of the intro,
        // past the count, to its end.
        float seconds = play.Stage.RunUntil(() => play.Stage.Sees("+10")) + play.Stage.RunUntil(() => intro.IsDestroyed);
        play.Stage.RunUntil(() => play.IsSettled, 120);

        Assert.Equal(introSeconds, seconds, 0.15f);
        // The base spin and ten free spins make 11.
        Assert.Equal((SPIN_MODE.NORMAL, 11, 0), (play.Machine.eSpinMode, play.Machine.Report["TotalSpin"], play.Machine.TotalWon));
    }

    /// <summary>Spins, and names what the player sees as it begins.</summary>
    private static string Tell(MachineStage play, Func<bool> until)
    {
        // Collects the words in the order in which things appear. It expects a machine that has
        // won nothing yet, since the amount paid is taken to start at 0.
        var story = new List<string>();
        var (paid, last) = (0L, "");
        play.Spin();
        play.PlayUntil(() =>
        {
            string now = play.Stage.All<SceneObject>().Select(Name).FirstOrDefault(name => name != "") ?? "";
            // The last name is also replaced when nothing is shown, so the same thing is told
            // again if it returns later. While it stays on screen it is told once.
            if (now != last && (last = now) != "")
                story.Add(now);
            if (paid != play.Machine.TotalWon)
                story.Add("paid");
            paid = play.Machine.TotalWon;
            // The condition is asked after the step has been recorded, so a payment in the final
            // step is still part of the story.
            return until();
        });
        return string.Join(' ', story);

        // The ceremony is recognised by the text of its type name. Renaming that type would drop
        // the word from the story without a compile error.
        static string Name(SceneObject shown) => shown switch
        {
            PairGame => "pair",
            PopupBase => "intro",
            Splash => "banner",
            _ => shown.GetType().Name == "CeremonyWin" ? "ceremony" : "",
        };
    }
}
