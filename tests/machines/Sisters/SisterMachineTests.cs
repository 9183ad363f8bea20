/*
 * Runs the same checks over the four sister machines S2 to S5, whose lines, bonus and free spins
 * work alike. PlayEveryFeature forces each feature in turn and checks its pay on the machine; the
 * offline and online tests then balance the whole run against credits or the player's gold. The
 * remaining tests pin down where the sisters differ: the reel type an offline board is played on,
 * and whether boards are logged.
 */
namespace Tovrel.Machines.Tests;

public sealed class SisterMachineTests
{
    public static TheoryData<PROJECT> Sisters => [PROJECT.S2, PROJECT.S3, PROJECT.S4, PROJECT.S5];

    [Theory]
    [MemberData(nameof(Sisters))]
    public void Lines_bonus_and_free_spins_pay_offline_what_the_board_shows(PROJECT project)
    {
        using var play = MachineStage.Alone(project);

        PlayEveryFeature(play);

        // Lost holds the bets taken, so starting coins less bets plus winnings must give the
        // credits.
        Assert.Equal(KData.OfflineCoin - play.Machine.Report["Lost"] + play.Machine.TotalWon, play.Machine.Credits);
    }

    [Theory]
    [MemberData(nameof(Sisters))]
    public void Lines_bonus_and_free_spins_pay_online_what_the_backend_credits(PROJECT project)
    {
        using var game = new GameStage();
        game.SignInAsGuest();
        var play = game.EnterMachine(project);
        long before = game.Player.Gold;

        PlayEveryFeature(play);

        Assert.Equal(before - play.Machine.Report["Lost"] + play.Machine.TotalWon, game.Player.Gold);
        Assert.Equal(game.Player.Gold, play.Bar.ShownCredits);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(" board: "));
    }

    [Theory]
    [InlineData(PROJECT.S2, ICON_TYPE.SCATTER)]
    [InlineData(PROJECT.S3, ICON_TYPE.PICKBONUS)]
    [InlineData(PROJECT.S4, ICON_TYPE.SCATTER)]
    [InlineData(PROJECT.S5, ICON_TYPE.PICKBONUS)]
    public void Only_a_hope_reel_that_brings_a_scatter_or_a_bonus_has_a_stop_sound_of_its_own(PROJECT project, ICON_TYPE brought)
    {
        using var play = MachineStage.Alone(project);
        // Scatters on the first two reels raise hope, the fourth reel brings the symbol under
        // test, and the third and fifth bring neither kind.
        play.Force(logic => Shows(logic, 0, ICON_TYPE.SCATTER) && Shows(logic, 1, ICON_TYPE.SCATTER)
            && IsPlain(logic, 2) && Shows(logic, 3, brought) && IsPlain(logic, 4));

        play.Spin();
        play.Stage.RunUntil(() => play.Machine.State != PState.SPIN_STOP);

        const string stop = "sounds/reel_stop", hit = "sounds/hope_hit";
        // Only the fourth reel sounds the hit; the reels around it keep the ordinary stop, also
        // those that stop under hope without bringing anything.
        Assert.Equal([stop, stop, stop, hit, stop], play.Stage.Sounds.Where(sound => sound is stop or hit));

        static bool IsPlain(MatchLogic logic, int reel) =>
            !Shows(logic, reel, ICON_TYPE.SCATTER) && !Shows(logic, reel, ICON_TYPE.PICKBONUS);
    }

    /// <summary>
    /// S2 alone plays a board named f92 on those strips in a paid spin; its unknown name x92, like
    /// f92 on the other sisters, is played as n92.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.S2, "f92", REEL_TYPE.f92, false, false)]
    [InlineData(PROJECT.S2, "x92", REEL_TYPE.n92, false, false)]
    [InlineData(PROJECT.S3, "f92", REEL_TYPE.n92, false, false)]
    [InlineData(PROJECT.S4, "f92", REEL_TYPE.n92, true, true)]
    [InlineData(PROJECT.S5, "f92", REEL_TYPE.n92, true, false)]
    public void Each_sister_treats_offline_boards_in_its_own_way(
        PROJECT project, string named, REEL_TYPE played, bool logsForced, bool logsRandom)
    {
        using var play = MachineStage.Alone(project);
        int[] stops = play.Data.FindStops(played, logic => !logic.matchResult.Any);
        Scenario.Read($"{named},{string.Join(',', stops.Select(stop => stop + 1))}");

        play.Play();

        Assert.Equal(play.Data.Rule.GetReel().GetStopSlots(played, stops), play.Machine.Board.Shown());
        Assert.Equal((played, logsForced), (play.Machine.eRTP, IsBoardLogged()));

        // The scenario is used up, so this board is drawn at random. Its stops are looked for in
        // the log once the reels begin to stop.
        play.Spin();
        play.Stage.RunUntil(() => play.Machine.State == PState.SPIN_STOP);
        Assert.Equal(logsRandom, IsBoardLogged());

        // A logged board is recognised by its stops, counted from 1, at the end of a line.
        bool IsBoardLogged() =>
            play.Stage.Log.Lines.Any(line => line.EndsWith(string.Join(", ", play.Machine.Board.Stops.Select(stop => stop + 1))));
    }

    private static void PlayEveryFeature(MachineStage play)
    {
        var machine = play.Machine;
        // Two winning lines and no special, so the win must equal the lines' coins alone.
        int[] stops = play.Force(logic => logic.matchResult is { CountMatchLine: 2, matchedSpecial.Count: 0 });
        long won = Won();
        Assert.Equal(play.Data.Rule.GetReel().GetStopSlots(REEL_TYPE.n92, stops), machine.Board.Shown());
        Assert.Equal(machine.Result.GetCoin(), won);

        play.Force(logic => logic.matchResult is { CountMatchLine: 0, matchedSpecial: [{ matchedType: ICON_TYPE.PICKBONUS, Count: 4 }] });
        // Four bonus symbols pay one and a half bets.
        Assert.Equal(machine.BetCoins * 3 / 2, Won());

        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: > 0 }, REEL_TYPE.f92);
        // The first free spin wins and gives 5 more, so 5 - 1 + 5 = 9 plain boards complete the
        // series of 10.
        play.ForceNothing(9, REEL_TYPE.f92);
        long before = machine.TotalWon;
        play.Spin();
        play.PlayUntil(() => play.Stage.Sees("Free game 8 of 10 "));
        // S2 keeps its usual backdrop during free spins; the other three change it, and after the
        // series it must be gone.
        Assert.Equal(machine.Definition.Project != PROJECT.S2, ShowsFreeBackdrop());
        play.Finish();
        Assert.False(ShowsFreeBackdrop());
        Assert.True(machine.FreeCoin > 0);
        // The total grew by the free-spin coins once, and the report counts 3 paid and 10 free
        // spins.
        Assert.Equal((machine.FreeCoin, 13), (machine.TotalWon - before, machine.Report["TotalSpin"]));

        long Won()
        {
            // TotalWon adds up over spins, so one spin's win is the difference around it.
            long earlier = machine.TotalWon;
            play.Play();
            return machine.TotalWon - earlier;
        }

        bool ShowsFreeBackdrop() => play.Stage.All<Backdrop>().Any(backdrop => backdrop.Source == machine.Definition.Art("backdrop_free"));
    }

    /// <summary>
    /// Looks through the three visible rows of a reel; on a board five wide, reel 3 covers slots 3,
    /// 8 and 13.
    /// </summary>
    private static bool Shows(MatchLogic logic, int reel, ICON_TYPE type) =>
        Enumerable.Range(0, 3).Any(row => logic.SymbolAt(reel + row * 5).eTYPE == type);
}
