/*
 * Plays R6 against the backend and checks that both sides agree on stops, wins, levels and
 * counters. Enter opens the machine and records the player's gold; tests then climb to a level,
 * queue turns, spin, and finish through FinishWithoutMismatch, which fails as soon as a
 * disagreement is shown. AssertPaidAsShown closes the account from the recorded gold, the number
 * of paid spins and the total won. Where a refusal or a wrong answer is needed, a Wire replaces
 * the backend's reply for one path, and it has to be in place before the spin.
 */
using Tovrel.Backend;
using Tovrel.Machines.R6;
using static Tovrel.Staging.R6Stage;

namespace Tovrel.Machines.Tests.R6;

/// <summary>Against the real backend, with the gold buff.</summary>
public sealed class R6OnlineTests : IDisposable
{
    /// <summary>
    /// The wording common to the messages about a differing value, so one search finds a mismatch
    /// in free spins, coins, level or count.
    /// </summary>
    private const string Mismatch = "값 오류";

    private readonly GameStage stage = new(developer: true);
    private MachineStage play = null!;
    /// <summary>
    /// Gold before the first bet, the base for AssertPaidAsShown. Enter sets it; the ticket test
    /// sets it itself because it comes in through the inventory.
    /// </summary>
    private long before;

    public R6OnlineTests()
    {
        stage.SignInAsGuest();
        // Worn before the machine is entered. Expected wins therefore pass through GoldBuff.Apply
        // with true.
        stage.Wear(ItemKind.Lisko);
    }

    private TurnController Turn => play.Controller();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_whole_special_game_with_stops_and_turns_at_random_agrees_with_the_backend_on_every_turn()
    {
        Enter();
        play.ClimbTo(3);
        // Climbing to level 3 takes three paid spins, one per level, and they belong in the
        // account.
        int spins = 3;
        play.ForceTurn(Lines(1), Lines(2), Lines(3));
        // The fixed seed repeats the same waits and button choices on each run.
        var random = new Random(6);
        do
        {
            long won = Turn.TotalWon;
            play.Spin();
            spins++;
            stage.Run(random.NextSingle() * 3);
            string button = random.Next(2) == 0 ? "Stop" : "RotateLeft";
            if (stage.CanClick(button))
                stage.Click(button);
            FinishWithoutMismatch();

            // The buff is applied to the sum of the sets, not to each set, so rounding happens
            // once.
            Assert.Equal(GoldBuff.Apply(Turn.ReelSets.Sum(set => set.Result.GetCoin()), true), Turn.TotalWon - won);
            AssertPaidAsShown(spins);
            // Random boards may keep adding bonus spins. Past 12 paid spins each further turn is
            // forced plain, so the count runs out and the loop ends. The level check keeps a
            // three-board turn from being queued for the normal level.
            if (spins > 12 && Turn.Level > 0)
                play.ForceTurn(Nothing, Nothing, Nothing);
        }
        while (Turn.Level > 0);

        // A paid spin that wins and gives 5 free spins, then a free spin that wins and gives 5
        // more. The series adds one bet, hence spins + 1 below.
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: > 0 });
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: > 0 }, REEL_TYPE.f92);
        play.Spin();
        FinishWithoutMismatch();
        AssertPaidAsShown(spins + 1);
    }

    [Fact]
    public void At_the_second_level_each_board_lands_on_its_own_stops_and_pays_its_own_win()
    {
        Enter();
        play.ClimbTo(2);
        int[][] stops = play.ForceTurn(Lines(1), Lines(2));
        long won = Turn.TotalWon;
        play.Spin();
        FinishWithoutMismatch();

        var reels = play.Data.Rule.GetReel(2);
        Assert.Equal(stops.Select(own => reels.GetStopSlots(REEL_TYPE.n92, own)), Turn.ActiveBoards.Select(set => set.Shown()));
        // The wins are worked out by fresh logic from the forced stops, so an error in the turn's
        // own results cannot hide in the expected values.
        long[] wins = [.. stops.Select(own => Evaluate(own).GetCoin())];
        Assert.Equal(wins, Turn.ActiveBoards.Select(set => set.Result.GetCoin()));
        Assert.Equal(GoldBuff.Apply(wins.Sum(), true), Turn.TotalWon - won);
        AssertPaidAsShown(spins: 3);

        MatchResult Evaluate(int[] own)
        {
            var logic = play.Data.CreateLogic();
            logic.Do_Match(REEL_TYPE.n92, own, Turn.betting, 2, SPIN_MODE.NORMAL);
            return logic.matchResult;
        }
    }

    [Fact]
    public void A_refused_turn_gives_back_its_stake_and_bonus_spin_and_ends_automatic_play()
    {
        Enter();
        play.ClimbTo(2);
        int[][] shown = [.. Turn.ReelSets.Select(set => set.Shown())];
        var wire = new Wire(stage);
        wire.Answer("r06n", """{"rt": 2}""");

        // Holding the button starts automatic play, which the refusal must then end.
        stage.Hold("Spin", 0.6f);
        stage.ClickWhenReady("BUTTON/OK");
        play.Finish();

        // Level 2 is entered with 9 bonus spins, so 9 means that the refused turn's spin came
        // back.
        Assert.Equal((9, false), (Turn.BonusSpinCount, Turn.IsAuto));
        Assert.Equal(shown, Turn.ReelSets.Select(set => set.Shown()));
        wire.Mend();
        play.Spin();
        FinishWithoutMismatch();
        // Two climbing spins and the one after mending were paid; the refused turn is not counted.
        AssertPaidAsShown(spins: 3);
    }

    /// <summary>
    /// Level 2 plays two boards of five stops. The cases give one board, a second board that is a
    /// stop short, and one board too many.
    /// </summary>
    [Theory]
    [InlineData("[[1,1,1,1,1]]")]
    [InlineData("[[1,1,1,1,1],[1,1,1,1]]")]
    [InlineData("[[1,1,1,1,1],[1,1,1,1,1],[1,1,1,1,1]]")]
    public void Boards_that_do_not_fit_the_level_are_a_reply_that_cannot_be_read(string boards)
    {
        Enter();
        play.ClimbTo(2);
        new Wire(stage).Answer("r06n", Reply(boards, win: 0, freeSpins: 0, bonusSpins: 8, nextLevel: 3));

        play.Spin();

        stage.RunUntilSeen($"code: {(int)LCode.NoRtParameterValue}");
        // An unreadable reply never starts the stopping, so the active sets are still in SPIN.
        Assert.All(Turn.ActiveBoards, set => Assert.Equal(PState.SPIN, set.State));
    }

    [Fact]
    public void Each_value_that_the_server_counts_differently_is_told_once_and_not_adopted()
    {
        Enter();
        // Stops count from 0 in the data and from 1 in a reply.
        var stops = play.Data.FindStops(REEL_TYPE.n92, Nothing).Select(stop => stop + 1);
        new Wire(stage).Answer("r06n", Reply($"[[{string.Join(',', stops)}]]", win: 70, freeSpins: 2, bonusSpins: 4, nextLevel: 2));

        play.Spin();
        // The board wins nothing, so the client counts 0 throughout. The reply's nextLevel 2 is
        // told as s.1 because replies count levels from 1. Each message must be closed before the
        // next one can be awaited.
        foreach (string text in (string[])["프리스핀 값 오류: s.2, c.0", "획득 코인 값 오류: s.70, c.0", "레벨 값 오류: s.1, c.0", "카운트 값 오류: s.4 c.0"])
        {
            stage.RunUntilSeen(text);
            stage.ClickWhenReady("BUTTON/OK");
        }

        stage.RunUntil(() => play.IsSettled);
        Assert.Equal((0, 0, 0), (Turn.Level, Turn.BonusSpinCount, Turn.FreeSpinCount));
    }

    [Fact]
    public void A_ticket_from_the_inventory_starts_its_free_spins_at_its_bet_once()
    {
        stage.Give(new Prize(ItemKind.FreeSpinTicket, 3, PROJECT.R6, Bet: 4));
        before = stage.Player.Gold;
        var wire = new Wire(stage);

        stage.ClickWhenReady("Inventory");
        stage.ClickWhenReady(nameof(GGameItem.FreespinTicket));
        stage.RunUntil(() => stage.CanClick("BUTTON/OK") || stage.All<GameManager>().Any());
        if (stage.CanClick("BUTTON/OK"))
            stage.Click("BUTTON/OK");
        play = stage.WaitForMachine();
        play.Force(Lines(2), REEL_TYPE.f92);
        play.ForceNothing(1, REEL_TYPE.f92);
        Assert.Equal((SPIN_MODE.FREE, 4, 3), (Turn.eSpinMode, Turn.betting, Turn.FreeSpinMax));
        FinishWithoutMismatch();

        Assert.True(Turn.TotalWon > 0);
        // With nothing replaced, the Wire only records requests: one r06f call for each free spin.
        Assert.Equal(Turn.FreeSpinMax, wire.Paths.Count(path => path.EndsWith("r06f")));
        AssertPaidAsShown(spins: 0);
        Assert.DoesNotContain(stage.Player.Items, item => item.Content.Kind == ItemKind.FreeSpinTicket);

        stage.LeaveMachine();
        Enter();
        Assert.Equal((PState.IDLE, SPIN_MODE.NORMAL), (Turn.State, Turn.eSpinMode));
    }

    /// <summary>
    /// The boards go in as ready JSON, so a test can pass a malformed set.
    /// </summary>
    private static string Reply(string boards, int win, int freeSpins, int bonusSpins, int nextLevel) => $$"""
        {"rt": 0, "rtp": "n92", "board": {{boards}}, "winCoin": {{win}}, "freeSpin_ct": {{freeSpins}},
         "bonusSpin_ct": {{bonusSpins}}, "nextLevel": {{nextLevel}}}
        """;

    private void Enter()
    {
        play = stage.EnterMachine(PROJECT.R6);
        before = stage.Player.Gold;
    }

    /// <summary>
    /// Looks for a mismatch at each check during play, not only at the end, so the failure points
    /// to the moment it appears.
    /// </summary>
    private void FinishWithoutMismatch() => play.PlayUntil(() =>
    {
        Assert.False(stage.Sees(Mismatch));
        return play.IsSettled;
    });

    private void AssertPaidAsShown(int spins)
    {
        // After 3 paid spins, for example, the gold must be the starting gold less 3 bets plus the
        // winnings, both at the backend and on the bar.
        long expected = before - spins * Turn.BetCoins + Turn.TotalWon;
        Assert.Equal((expected, expected), (stage.Player.Gold, play.Bar.ShownCredits));
    }
}
