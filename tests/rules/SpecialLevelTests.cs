namespace Tovrel.Rules.Tests;

/// <summary>Where one turn of the machine with up to three boards leaves its special level and its paid bonus spins.</summary>
public class SpecialLevelTests
{
    private const string Two = "BB.../...../.....";
    private const string Three = "BBB../...../.....";
    private const string Four = "BBBB./...../.....";
    private const string Five = "BBBBB/...../.....";

    // A board counts five bonus symbols at the base level and three at the others; its best board raises the level by one and adds
    // five spins once, a board of three adds five spins, and the spins left after this turn's run out into the base level.
    [Theory]
    [InlineData(0, 0, new[] { Four }, 0, 0, false)]
    [InlineData(0, 0, new[] { Five }, 1, 5, true)]
    [InlineData(1, 1, new[] { Three }, 1, 5, false)]
    [InlineData(1, 1, new[] { Two }, 0, 0, false)]
    [InlineData(2, 3, new[] { Three, Three }, 2, 7, false)]
    [InlineData(2, 3, new[] { Five, Five }, 3, 7, false)]
    [InlineData(3, 2, new[] { Five, Rig.Blank, Rig.Blank }, 3, 6, false)]
    public void A_turn_moves_the_level_and_the_bonus_spins_by_its_best_board(
        int level, int bonusSpins, string[] boards, int nextLevel, int spinsLeft, bool opens)
    {
        var rig = new Rig(PROJECT.R6);
        (rig.State.Bet, rig.State.Level, rig.State.BonusSpins) = (1, level, bonusSpins);

        var outcome = rig.Spin(boards);

        Assert.Equal((nextLevel, spinsLeft, opens), (rig.State.Level, rig.State.BonusSpins, outcome.Started(Feature.BonusSpins)));
        Assert.Equal((nextLevel + 1, spinsLeft), (rig["nextLevel"], rig["bonusSpin_ct"]));
    }
}
