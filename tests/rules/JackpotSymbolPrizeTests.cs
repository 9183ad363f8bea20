namespace Tovrel.Rules.Tests;

/// <summary>R3's jackpot symbols: the tier that their count names, and what it pays at bet 1 (300 coins) with empty pools.</summary>
public class JackpotSymbolPrizeTests
{
    // Two symbols pay Mini, 20 × the bet; three Minor, 30 ×; four Major, 70 ×; five or more Super, 300 ×. Only free spins pay them,
    // and never with the buff.
    [Theory]
    [InlineData(SPIN_MODE.FREE, "J..../...../.....", JACKPOT.None, 0)]
    [InlineData(SPIN_MODE.FREE, "JJ.../...../.....", JACKPOT.Mini, 6000)]
    [InlineData(SPIN_MODE.FREE, "J.J../....J/.....", JACKPOT.Minor, 9000)]
    [InlineData(SPIN_MODE.FREE, "JJJJ./...../.....", JACKPOT.Major, 21_000)]
    [InlineData(SPIN_MODE.FREE, "JJJJJ/J..../.....", JACKPOT.Super, 90_000)]
    [InlineData(SPIN_MODE.NORMAL, "JJJJJ/...../.....", JACKPOT.Super, 0)]
    public void A_free_spin_pays_the_tier_of_its_jackpot_symbols(SPIN_MODE mode, string board, JACKPOT tier, long prize)
    {
        var rig = new Rig(PROJECT.R3, buffed: true);
        Assert.Equal(tier, rig.Match(board, mode: mode).matchResult.GetJackpot());

        if (mode == SPIN_MODE.FREE)
            (rig.State.Bet, rig.State.FreeSpins) = (1, 1);
        var outcome = mode == SPIN_MODE.FREE ? rig.Free(board) : rig.Spin(board);
        Assert.Equal((prize, prize, prize), (outcome.Win, outcome.Jackpot, rig["myJackpot"]));
    }
}
