using Tovrel.Rules.R2;

namespace Tovrel.Rules.Tests;

/// <summary>R2: which spins hold a line of five, what their lines pay with the buff, and which open the box game.</summary>
public class FiveSymbolLineTests
{
    // The best symbol pays 50 for four and 200 for five, three wilds 50, each × 10 coins and then × 1.1. A line of five forgoes the
    // buff unless a box game follows, which only a paid spin opens; five wilds, also after the lion, hold the lines back for the wheel.
    [Theory]
    [InlineData(SPIN_MODE.NORMAL, "WWW../...../.....", false, 550, 0)]
    [InlineData(SPIN_MODE.NORMAL, "HHHH./...../.....", false, 550, 0)]
    [InlineData(SPIN_MODE.NORMAL, "HHHHH/...../.....", true, 2000, 0)]
    [InlineData(SPIN_MODE.NORMAL, "HHHHH/BBB../.....", true, 2200, 3)]
    [InlineData(SPIN_MODE.NORMAL, "WWWWW/...../.....", true, 0, 0)]
    [InlineData(SPIN_MODE.NORMAL, "W...I/...../.....", false, 0, 0)]
    [InlineData(SPIN_MODE.FREE, "HHHH./BBB../.....", false, 550, 0)]
    [InlineData(SPIN_MODE.FREE, "HHHHH/BBB../.....", true, 2000, 0)]
    [InlineData(SPIN_MODE.FREE, "W...I/...../.....", true, 0, 0)]
    public void A_line_of_five_goes_unbuffed_unless_a_pick_follows_and_five_wilds_wait_for_the_wheel(
        SPIN_MODE mode, string board, bool fiveSymbols, long win, int pick)
    {
        var rig = new Rig(PROJECT.R2, buffed: true);
        Assert.Equal(fiveSymbols, R2Rules.HasFiveSymbolLine(rig.Match(board, mode: mode).matchResult));

        if (mode == SPIN_MODE.FREE)
            (rig.State.Bet, rig.State.FreeSpins) = (1, 2);
        var outcome = mode == SPIN_MODE.FREE ? rig.Free(board) : rig.Spin(board);
        Assert.Equal((win, pick), (outcome.Win, (int)rig["pickBonus"]));
        Assert.Equal(win == 0 && fiveSymbols, rig.Settlement().NextMode == PlayMode.Wheel);
    }
}
