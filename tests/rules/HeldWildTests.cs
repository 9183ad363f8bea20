using Tovrel.Rules.R4;

namespace Tovrel.Rules.Tests;

/// <summary>R4's third phase, which opens with Kings held down the first reel: what the holds show, and how long they stay.</summary>
public class HeldWildTests
{
    private const int Phase3 = (int)MACHINE_LEVEL.LEVEL_3;

    // The spins are the boards that the strips give, one after another. A fully held reel does not turn, so its held wilds show
    // whatever its stops name; elsewhere a wild that lands on a held slot shows itself. On the rows, a run of wilds pays as its last:
    // five Kings 1000, five Queens 1500, three Queens 60; the second reel's symbol pays 5 for three. Each pay is × 10 coins.
    [Theory]
    [InlineData("....W/....W/....W WWWWV/...../.....", "WWWWW/W...W/W...W", 2, 10_000)]
    [InlineData("....W/...../....W WWWWV/...../.....", "WWWWW/W..../W...W", 2, 15_000)]
    [InlineData("V..../V..../V....", "W..../W..../W....", 1, 0)]
    [InlineData("...../..W../..... ...../.VVS./.....", "W..../WVW../W....", 2, 600)]
    [InlineData("...../...../..... ..W../...../.....", "W.W../W..../W....", 2, 50)]
    [InlineData("...../...../.....", "W..../W..../W....", 1, 0)]
    [InlineData("...../...../..... ...../...../.....", "...../...../.....", 0, 0)]
    public void Held_wilds_cover_the_board_and_a_new_wild_renews_them_all(string spins, string held, int spinsLeft, long win)
    {
        var rig = new Rig(PROJECT.R4);
        var logic = (R4MatchLogic)rig.Match(Rig.Blank, Phase3);
        logic.Holds.Init_Level3();
        foreach (var board in spins.Split(' '))
        {
            logic.Do_Match(rig.Parse(board), bet: 1, Phase3);
            logic.Do_HoldCalculate();
        }

        Assert.Equal(win, logic.matchResult.GetCoin());
        Assert.Equal(held, Holds(logic.Holds));
        Assert.Equal(spinsLeft, Enumerable.Range(0, 15).Max(logic.Holds.GetHoldNum));
    }

    private static string Holds(HeldWilds holds) => string.Join('/', Enumerable.Range(0, 3).Select(row => string.Concat(
        Enumerable.Range(0, 5).Select(column => holds.GetHoldType(column + (5 * row)) switch
        {
            ICON_ID.WILD1 => 'W',
            ICON_ID.WILD2 => 'V',
            _ => '.',
        }))));
}
