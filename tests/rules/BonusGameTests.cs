using Tovrel.Rules.R12;

namespace Tovrel.Rules.Tests;

/// <summary>What bonus symbols open and pay, machine by machine, once their game is played to its end.</summary>
public class BonusGameTests
{
    // Bet 1 is 300 coins and every row of a pick table multiplies by 7. Four bonus symbols count 1.5, five 3, and three or six 1.
    [Theory]
    [InlineData(PROJECT.R5, "BBB../...../.....", 2100)]
    [InlineData(PROJECT.R5, "BBBBB/...../.....", 3 * 2100)]
    [InlineData(PROJECT.R7, "BBBBB/B..../.....", 2100)]
    [InlineData(PROJECT.R7, "BBBB./...../.....", 3150)]
    [InlineData(PROJECT.R9, "BBBBB/...../.....", 3 * 2100)]
    [InlineData(PROJECT.R9, "BBB../B..../.....", 3150)]
    [InlineData(PROJECT.R11, "BBBBB/...../.....", 3 * 300)]
    [InlineData(PROJECT.R11, "BBB../BBB../.....", 300)]
    public void A_paid_spin_pays_its_bonus_symbols_by_their_count(PROJECT project, string board, long prize)
    {
        var rig = new Rig(project);
        var win = rig.Spin(board).Win;
        for (var outcome = rig.Play(PlayMode.Bonus); outcome.Refusal == null; outcome = rig.Play(PlayMode.Bonus))
            win += outcome.Win;

        Assert.Equal(prize, win);
    }

    // The shipped tables, whose weights are running totals of 1000: R5's multiplies by 4 up to a draw of 349, by 8 from 350, and by 50
    // at the last; R7's by 5 at the first and 25 at 974; R9's by 50 up to 991 and by 150 from 992. Three bonus symbols on a bet of
    // 300 coins, so that the prize is 300 times the row's multiplier; R9's game opens two boxes here, and only the second pays.
    [Theory]
    [InlineData(PROJECT.R5, 349, 4)]
    [InlineData(PROJECT.R5, 350, 8)]
    [InlineData(PROJECT.R5, 999, 50)]
    [InlineData(PROJECT.R7, 0, 5)]
    [InlineData(PROJECT.R7, 974, 25)]
    [InlineData(PROJECT.R9, 991, 50)]
    [InlineData(PROJECT.R9, 992, 150)]
    public void A_pick_pays_the_shipped_row_that_its_draw_falls_on(PROJECT project, int draw, int multiplier)
    {
        var state = new MachineState { Bet = 1, PendingPick = 3 };
        var settlement = Shipped.Load(project).CreateSettlement(state, new(), new Scripted(draw));

        var prizes = Enumerable.Range(0, 2)
            .Select(_ => settlement.Play(new PlayRequest(PlayMode.Bonus), new PlayerStanding(Gold: 0, Level: 1)).Win).ToList();

        long[] expected = project == PROJECT.R9 ? [0, 300L * multiplier] : [300L * multiplier, 0];
        Assert.Equal(expected, prizes);
        Assert.Equal(0, state.PendingPick);
    }

    [Theory]
    [InlineData(PROJECT.R5)]
    [InlineData(PROJECT.R7)]
    [InlineData(PROJECT.R9)]
    [InlineData(PROJECT.R11)]
    [InlineData(PROJECT.R12)]
    public void Bonus_symbols_in_a_free_spin_open_nothing_and_pay_nothing(PROJECT project)
    {
        var rig = new Rig(project);
        rig.Spin("SSS../...../.....");

        Assert.Equal(0, rig.Free("BBBBB/...../.....").Win);
        Assert.Equal(PlayMode.Free, rig.Settlement().NextMode);
    }

    // The winning row is drawn first, then one draw of fifty says how many boxes the game opens; the other draws here are all 0, so
    // the winning row is revealed first of all, besides last.
    [Theory]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(15, 3)]
    [InlineData(16, 4)]
    [InlineData(29, 4)]
    [InlineData(30, 5)]
    [InlineData(39, 5)]
    [InlineData(40, 6)]
    [InlineData(49, 6)]
    public void A_pair_game_opens_as_many_boxes_as_its_draw_of_fifty_says_and_the_winner_where_its_draw_puts_it(int draw, int boxes)
    {
        RBonusSlot[] rows = [.. Enumerable.Range(1, 6).Select(row => new RBonusSlot(row, row))];

        var order = RevealOrder.Draw(rows, new Scripted(2, draw));

        Assert.Equal(boxes, order.Count);
        Assert.Equal((2, 2, 2), (order[0], order[^1], order.Count(row => row == 2)));
    }

    // The whole wheel: each wedge's last draw of 7234 and its multiplier of the bet's coins.
    [Fact]
    public void The_roulette_stops_on_each_wedge_for_its_own_draws_and_pays_its_multiple()
    {
        int[] lastDraws =
        [
            0, 334, 648, 962, 1276, 1590, 1904, 2218, 2517, 2831, 3145, 3459,
            3773, 4087, 4401, 4715, 5029, 5343, 5642, 5956, 6270, 6584, 6898, 7233,
        ];
        int[] multipliers = [100, 5, 10, 8, 5, 15, 5, 5, 30, 10, 8, 15, 8, 8, 15, 2, 10, 2, 20, 5, 2, 10, 2, 5];
        var wheel = new R12Rules().Wheel;

        Assert.Equal((lastDraws.Length, 7234), (wheel.Count, wheel.Wedges[^1].GetProbability()));
        for (var wedge = 0; wedge < wheel.Count; wedge++)
        {
            var first = wedge == 0 ? 0 : lastDraws[wedge - 1] + 1;
            Assert.Equal((wedge, wedge), (wheel.Draw(new Scripted(first)), wheel.Draw(new Scripted(lastDraws[wedge]))));
            Assert.Equal(300L * multipliers[wedge], wheel.Prize(wedge, 300, buffed: false));
        }
    }

    /// <summary>Gives these numbers, then 0s, and fails a number that the count does not allow.</summary>
    private sealed class Scripted(params int[] numbers) : IRandomSource
    {
        private int _next;

        public int Next(int count)
        {
            var number = _next < numbers.Length ? numbers[_next++] : 0;
            Assert.InRange(number, 0, count - 1);
            return number;
        }
    }
}
