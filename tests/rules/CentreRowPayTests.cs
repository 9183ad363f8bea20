using System.Text.Json.Nodes;
using static Tovrel.Rules.R8.ICON_ID;
using Fruit = Tovrel.Rules.R8.ICON_ID;

namespace Tovrel.Rules.Tests;

/// <summary>What the three-reel machine's centre row pays with the shipped pay rows, worked out by hand.</summary>
public class CentreRowPayTests
{
    // Bet 1 is 300 coins, and a pay multiplies the whole bet. The joker pays 1, 10 and 500 for one, two and three; the cherry 1, 3
    // and 20; a mixed row of bars 5; three lemons 8, grapes 10, bells 20, bars of one 25, bars of three 60, sevens 100, bonus 200.
    [Theory]
    [InlineData(WILD, WILD, WILD, WILD, 3, 500)]
    [InlineData(WILD, WILD, LEMON, WILD, 2, 10)]
    [InlineData(WILD, GRAPE, WILD, GRAPE, 3, 10)]
    [InlineData(WILD, WILD, CHERRY, CHERRY, 3, 20)]
    [InlineData(LEMON, WILD, BELL, WILD, 1, 1)]
    [InlineData(CHERRY, BELL, LEMON, CHERRY, 1, 1)]
    [InlineData(WILD, CHERRY, SEVEN, CHERRY, 2, 3)]
    [InlineData(BAR3, BAR2, BAR1, ANYBAR, 3, 5)]
    [InlineData(BAR2, BAR1, BAR1, ANYBAR, 3, 5)]
    [InlineData(BAR1, WILD, BAR1, BAR1, 3, 25)]
    [InlineData(BAR3, BAR3, BAR3, BAR3, 3, 60)]
    [InlineData(SEVEN, SEVEN, WILD, SEVEN, 3, 100)]
    [InlineData(BONUS, BONUS, BONUS, BONUS, 3, 200)]
    public void The_centre_row_pays_its_best_reading_on_the_whole_bet(
        Fruit left, Fruit middle, Fruit right, Fruit paysAs, int count, int pay) =>
        Pays(Shipped.Load(PROJECT.R8), [left, middle, right], paysAs, count, pay);

    // With a joker that pays 50, 60 and 500: one joker always joins the symbol it can, and two only when they pay less together.
    [Theory]
    [InlineData(WILD, CHERRY, SEVEN, CHERRY, 2, 3)]
    [InlineData(BAR1, WILD, BAR1, BAR1, 3, 25)]
    [InlineData(WILD, BELL, LEMON, WILD, 1, 50)]
    [InlineData(WILD, WILD, CHERRY, WILD, 2, 60)]
    public void A_lone_joker_joins_its_row_however_much_it_would_pay_alone(
        Fruit left, Fruit middle, Fruit right, Fruit paysAs, int count, int pay)
    {
        var option = RuleFiles.ToOption(Shipped.Read(PROJECT.R8, "rule.json"), Shipped.Read(PROJECT.R8, "reels.json"));
        option["Percentage"]![0]!["combo"] = new JsonArray(50, 60, 500, 0, 0);

        Pays(new MachineData(new RProject(option), []), [left, middle, right], paysAs, count, pay);
    }

    private static void Pays(MachineData data, Fruit[] row, Fruit paysAs, int count, int pay)
    {
        var logic = data.CreateLogic();
        int[] board = [.. new[] { GRAPE, SEVEN, LEMON }.Concat(row).Concat([BELL, GRAPE, BAR3]).Cast<int>()];

        Assert.True(logic.Do_Match(board, bet: 1));
        var win = Assert.Single(logic.matchResult.matchedSpecial);
        Assert.Equal(((int)paysAs, count, 300L * pay), (win.GetIconID(), win.Count, logic.matchResult.GetCoin()));
    }
}
