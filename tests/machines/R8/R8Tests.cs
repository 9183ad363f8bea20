/*
 * Checks the three-reel R8 machine offline: what its centre row pays, when it raises hope, and how
 * a typed board is turned into stops. Force picks stops whose centre row shows the given symbols;
 * slots run row by row, so that row is slots 3 to 5.
 */
using Tovrel.Rules.R8;
using static Tovrel.Rules.R8.ICON_ID;

namespace Tovrel.Machines.Tests;

public sealed class R8Tests : IDisposable
{
    private readonly MachineStage play = MachineStage.Alone(PROJECT.R8);

    public void Dispose() => play.Dispose();

    /// <summary>
    /// The fourth value names the symbol whose pay table applies. Wilds take the part of their
    /// neighbours, so WILD, CHERRY, SEVEN pays as two cherries, and mixed bars pay as ANYBAR.
    /// </summary>
    [Theory]
    [InlineData(SEVEN, WILD, SEVEN, SEVEN, "Seven 3 Combo", 3)]
    [InlineData(WILD, CHERRY, SEVEN, CHERRY, "Cherry 2 Combo", 2)]
    [InlineData(BAR3, BAR2, BAR1, ANYBAR, "AnyBar 3 Combo", 3)]
    [InlineData(BAR3, BAR2, WILD, WILD, "Joker 1 Combo", 1)]
    [InlineData(BONUS, BONUS, BONUS, BONUS, "Bonus Game 3 Combo", 3)]
    public void The_centre_row_pays_on_the_whole_bet(ICON_ID left, ICON_ID middle, ICON_ID right, ICON_ID paysAs, string text, int count)
    {
        int[] centre = Force(left, middle, right);
        long win = play.Data.Rule.GetSymbol((int)paysAs).GetPayWin(count) * play.Machine.BetCoins;

        Assert.Equal(win - play.Machine.BetCoins, play.Play());

        Assert.Equal(centre, play.Machine.Board.Shown()[3..6]);
        Assert.True(play.Stage.Sees($"{text}, Win {win:n0}"));
        Assert.Equal((count, 1), (play.Stage.All<MatchEffect>().Count(), play.Machine.Report["BaseLineWinCount"]));
    }

    [Theory]
    [InlineData(BONUS, true)]
    [InlineData(LEMON, false)]
    public void Only_two_bonus_symbols_on_the_centre_row_raise_hope(ICON_ID middle, bool hope)
    {
        // The third reel never completes the bonus, so only the hope sound differs and no match
        // effect may appear.
        Force(BONUS, middle, GRAPE);

        play.Play();

        Assert.Equal(hope, play.Stage.Sounds.Contains("sounds/anticipation"));
        Assert.Empty(play.Stage.All<MatchEffect>());
    }

    [Fact]
    public void A_typed_board_of_nine_lands_as_it_was_typed()
    {
        int[] board = play.Machine.Board.Shown();
        // A typed board goes reel by reel with symbols counted from 1: its entries come from slots
        // 0, 3, 6, then 1, 4, 7, then 2, 5, 8.
        string typed = string.Join(',', Enumerable.Range(0, 9).Select(entry => board[entry / 3 + entry % 3 * 3] + 1));

        // The lookup answers with a stop counted from 1, while a scenario line takes stops from 0.
        int[] stops = [.. Enumerable.Range(0, 3).Select(reel => play.Data.Rule.GetIndexReelset(typed, reel, REEL_TYPE.n92, 0) - 1)];
        Scenario.Read(Scenario.Line(REEL_TYPE.n92, stops));
        play.Play();

        Assert.Equal(board, play.Machine.Board.Shown());
    }

    private int[] Force(params ICON_ID[] row)
    {
        int[] centre = [.. row.Cast<int>()];
        play.Force(logic => logic.Landed.AsSpan(3, 3).SequenceEqual(centre));
        return centre;
    }
}
