/*
 * Plays the pair game offline, by hand, by automatic play and from the developer's buttons. The
 * first two force a bonus, spin, wait for the PairGame and watch its boxes, where a Row that is
 * not null means an open box. The game ends when a row comes up twice, and that row sets the
 * prize.
 */
using Tovrel.Machines.R3N;

namespace Tovrel.Machines.Tests.JackpotSymbols;

public sealed class PairGameTests
{
    [Theory]
    [InlineData(PROJECT.R3, 3, 1f)]
    [InlineData(PROJECT.R3, 5, 3f)]
    [InlineData(PROJECT.R9, 4, 1.5f)]
    public void Boxes_open_one_at_a_time_until_a_prize_repeats_and_that_prize_is_paid(PROJECT project, int symbols, float factor)
    {
        using var play = MachineStage.Alone(project);
        play.ForcePair(symbols);
        play.Spin();
        var game = play.WaitFor<PairGame>();
        // Pressing the box directly, before the game takes picks, must leave PickedIndex at -1.
        play.Stage.Do(game.Boxes[0].Press);
        Assert.Equal(-1, game.PickedIndex);

        var rows = new List<int>();
        // The loop ends with the first repeated row: 2, 4, 2 has three entries but two distinct
        // ones.
        while (rows.Distinct().Count() == rows.Count)
        {
            play.Pick(game, rows.Count);
            // This click comes while another box is opening and must be ignored. The count of open
            // boxes below would show one too many otherwise.
            play.Stage.Click(game.Boxes[^1]);
            play.Stage.Run(2.6f);
            rows.Add(game.Boxes[rows.Count].Row!.Value);
        }

        // Three, four and five symbols pay 1, 1.5 and 3 times the row's multiplier at the bet of
        // 300.
        long prize = (long)(factor * 300 * RowDraw.Table(RBonusRule.BonusGame)[rows[^1]].GetMultiplier());
        Assert.Equal(rows.Count, game.Boxes.Count(box => box.Row != null));
        Assert.Equal($"{prize:n0}", game.Prizes[rows[^1]].Amount.Text);
        Assert.True(play.Stage.Sees($"You win {prize:n0}"));
        play.Finish();

        Assert.Equal(KData.OfflineCoin - 300 + prize, play.Machine.Credits);
        Assert.Equal((1, prize), (play.Machine.Report["PickBonusTrigger"], play.Machine.Report["EarnPickBonus"]));
    }

    [Theory]
    [InlineData(PROJECT.R3, 9f, 4.25f)]
    [InlineData(PROJECT.R9, 10f, 5.25f)]
    public void Automatic_play_needs_no_hand_and_gives_one_its_full_time(PROJECT project, float first, float later)
    {
        // The timings need a game of at least three boxes. The rows drawn decide that, so another
        // seed could end it after two.
        using var play = MachineStage.Alone(project, new() { Seed = 2 });
        play.ForcePair();
        play.Stage.Hold("Spin", 0.6f);
        var game = play.WaitFor<PairGame>();

        Assert.Equal(first, play.Stage.RunUntil(() => Opened() == 1), 0.15f);
        // The click comes one second before the automatic pick is due. The next box must then take
        // the full time again, 4.25 seconds on R3, and not the second that was left.
        play.Stage.Run(later - 1);
        play.Stage.Click(game.Boxes.First(box => box.Row == null));
        Assert.Equal(later, play.Stage.RunUntil(() => Opened() == 3), 0.15f);
        play.Stage.RunUntil(() => play.Machine.Report["BaseSpin"] == 2, 90);
        Assert.Equal(game.GetWinCoins(), play.Machine.TotalWon);

        int Opened() => game.Boxes.Count(box => box.Row != null);
    }

    [Fact]
    public void The_developers_games_play_to_their_end_and_pay_nobody()
    {
        using var play = MachineStage.Alone(PROJECT.R3, developer: true);
        play.Finish();
        foreach (var offered in play.Machine.Definition.DeveloperGames)
        {
            play.Stage.Click(offered.Caption);
            var window = play.Scene.Popups.Children.Single(child => child is not Box);
            // Each game must close before the next button is clicked, because Single accepts just
            // one window besides the boxes.
            play.PlayUntil(() => window.IsDestroyed, 60);
            if (window is TreasureGame treasure)
                Assert.Contains(treasure.Won, Rules.R3.R3Rules.TreasureGameRows);
        }

        Assert.Equal(KData.OfflineCoin, play.Machine.Credits);
        Assert.False(SoundManager.IsPlayingSFX(SOUNDFX.RESULT_COIN));
    }
}
