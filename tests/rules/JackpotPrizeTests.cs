namespace Tovrel.Rules.Tests;

/// <summary>What a jackpot tier pays on the machines with four, by the kind of spin that shows it.</summary>
public class JackpotPrizeTests
{
    // One paid spin of 300 coins feeds the pools 12, 9, 6 and 3 coins, and free spins feed nothing; the base prizes are 20, 30, 70
    // and 300 times the bet. A free row's series was opened by a paid spin of three scatters. Lines pay 10 coins a pay, and a row of
    // three, four or five wilds pays 50, 200 or 1000.
    [Theory]
    [InlineData(PROJECT.R9, SPIN_MODE.FREE, "JJ.../...../.....", 0, JACKPOT.Mini, 12 + 6000)]
    [InlineData(PROJECT.R9, SPIN_MODE.FREE, "JJJ../...../.....", 0, JACKPOT.Minor, 9 + 9000)]
    [InlineData(PROJECT.R9, SPIN_MODE.FREE, "JJJJ./...../.....", 0, JACKPOT.Major, 6 + 21_000)]
    [InlineData(PROJECT.R9, SPIN_MODE.FREE, "JJJJJ/J..../.....", 0, JACKPOT.Super, 3 + 90_000)]
    [InlineData(PROJECT.R9, SPIN_MODE.NORMAL, "JJJ../HHH../.....", 400, JACKPOT.Minor, 0)]
    [InlineData(PROJECT.R7, SPIN_MODE.NORMAL, "WWW../WWW../WWW..", 1500, JACKPOT.Minor, 9 + 9000)]
    [InlineData(PROJECT.R7, SPIN_MODE.FREE, "WW.WW/WW.WW/WW.WW", 900, JACKPOT.Mini, 12 + 6000)]
    [InlineData(PROJECT.R5, SPIN_MODE.FREE, "WWWW./WWWW./WWWW.", 6000, JACKPOT.Major, 6 + 21_000)]
    [InlineData(PROJECT.R5, SPIN_MODE.NORMAL, "WWWWW/WWWWW/WWWWW", 30_000, JACKPOT.Super, 3 + 90_000)]
    public void A_tier_pays_its_pool_and_base_prize_in_the_spins_that_its_machine_pays_it_in(
        PROJECT project, SPIN_MODE mode, string board, long lines, JACKPOT tier, long jackpot)
    {
        var rig = new Rig(project);
        if (mode == SPIN_MODE.FREE)
            rig.Spin("SSS../...../.....");
        var outcome = mode == SPIN_MODE.FREE ? rig.Free(board) : rig.Spin(board);

        Assert.Equal(tier, rig.Match(board).matchResult.GetJackpot());
        Assert.Equal((lines + jackpot, jackpot, jackpot), (outcome.Win, outcome.Jackpot, rig["myJackpot"]));
        Assert.Equal(jackpot > 0 ? (CEREMONY_JACKPOT)tier : CEREMONY_JACKPOT.BASE, outcome.JackpotTier);
    }
}
