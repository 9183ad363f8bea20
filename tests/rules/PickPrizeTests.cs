namespace Tovrel.Rules.Tests;

/// <summary>What a pick game pays on the shipped tables at bet 1 (300 coins), and which row its replies name.</summary>
public class PickPrizeTests
{
    // R2's rows run to 300, 580, 780, 910, 970, 995 and 1000 and multiply by 5, 8, 10, 15, 25, 50 and 100; R3's run to 340, 640,
    // 840, 950, 992 and 1000 and multiply by 5, 8, 12, 20, 40 and 100. Four bonus symbols pay 1.5 times, five 3 times, six once.
    // R3 opens boxes until the drawn row shows twice; the draws after the row's make that happen at the second box.
    [Theory]
    [InlineData(PROJECT.R2, 3, 299, 1, 1500)]
    [InlineData(PROJECT.R2, 4, 300, 2, 3600)]
    [InlineData(PROJECT.R2, 5, 999, 7, 90_000)]
    [InlineData(PROJECT.R2, 6, 970, 6, 15_000)]
    [InlineData(PROJECT.R3, 3, 339, 1, 1500)]
    [InlineData(PROJECT.R3, 4, 640, 3, 5400)]
    [InlineData(PROJECT.R3, 5, 999, 6, 90_000)]
    public void A_pick_pays_its_drawn_row_times_the_bet_and_the_count_of_bonus_symbols(
        PROJECT project, int bonusSymbols, int draw, int row, long prize)
    {
        var state = new MachineState { Bet = 1, PendingPick = bonusSymbols };
        var settlement = Shipped.Load(project).CreateSettlement(state, new(), new ScriptedDraw(draw, 0, 0));
        var rows = new List<int>();
        var wins = new List<long>();
        while (state.PendingPick > 0)
        {
            var outcome = settlement.Play(new PlayRequest(PlayMode.Bonus), new PlayerStanding(Gold: 0, Level: 1));
            var reply = new System.Text.Json.Nodes.JsonObject();
            outcome.WriteReply(reply);
            rows.Add((int)reply[project == PROJECT.R3 ? "bouns_lv" : "bouns_num"]!);
            wins.Add(outcome.Win);
        }

        Assert.All(rows, shown => Assert.Equal(row, shown));
        Assert.Equal(prize, wins[^1]);
        Assert.Equal(prize, wins.Sum());
    }

    // Six rows, each drawn by the number of its index. Fifty draws from 0 give two boxes up to 6, three up to 15, four up to 29,
    // five up to 39 and six above; the other rows are drawn one by one from those left, and the winner goes in at the last draw.
    [Theory]
    [InlineData("0 6 0", "0 0")]
    [InlineData("0 7 0 0", "0 1 0")]
    [InlineData("0 15 0 0", "0 1 0")]
    [InlineData("0 16 0 0 0", "0 1 2 0")]
    [InlineData("0 29 0 0 0", "0 1 2 0")]
    [InlineData("0 30 0 0 0 0", "0 1 2 3 0")]
    [InlineData("0 39 0 0 0 0", "0 1 2 3 0")]
    [InlineData("0 40 0 0 0 0 0", "0 1 2 3 4 0")]
    [InlineData("0 49 0 0 0 0 0", "0 1 2 3 4 0")]
    [InlineData("5 16 1 0 2", "1 0 5 5")]
    public void The_boxes_of_a_pair_game_follow_its_draws(string draws, string order)
    {
        RBonusSlot[] rows = [.. Enumerable.Range(1, 6).Select(row => new RBonusSlot(row, row))];
        var random = new ScriptedDraw([.. draws.Split(' ').Select(int.Parse)]);

        Assert.Equal(order, string.Join(' ', RevealOrder.Draw(rows, random)));
        Assert.Equal(draws.Split(' ').Length, random.Used);
    }

    private sealed class ScriptedDraw(params int[] draws) : IRandomSource
    {
        public int Used { get; private set; }

        public int Next(int count) =>
            draws[Used] < count ? draws[Used++] : throw new ArgumentOutOfRangeException(nameof(count), $"{draws[Used]} of {count}");
    }
}
