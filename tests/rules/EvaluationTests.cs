/*
 * Checks how a board turns into a result: lines, scatters, bonus symbols, transformed symbols,
 * jackpots and, on R4, held reels. Most tests hand a drawn board to Rig, whose Match evaluates it
 * at a level and spin mode, and then read matchResult. The three-reel test loads the shipped data
 * and goes through reel stops instead, and RunsOfTwo replaces one rule of MatchLogic to reach its
 * case. Only the hold test carries state from one board to the next, so its calls must keep their
 * order.
 */
using Tovrel.Rules.R4;
using Fruit = Tovrel.Rules.R8.ICON_ID;

namespace Tovrel.Rules.Tests;

/// <summary>
/// Boards are written row by row from the top, five reels to a row, and slots count on through the
/// rows, so the centre row holds slots 5 to 9. Line wins are expected as 10 coins times the listed
/// pay.
/// </summary>
public class EvaluationTests
{
    // Pays for three, four and five: W 50, 200, 1000; V 60, 250, 1500; H 40, 50, 200; any other 5, 10, 30.
    [Theory]
    [InlineData("WHWHL", 'H', 4, 50)]
    [InlineData("WWWHL", 'H', 4, 50)]
    [InlineData("WWWHH", 'H', 5, 200)]
    [InlineData("WWWWH", 'H', 5, 200)]
    [InlineData("VVVLL", 'W', 3, 50)]
    [InlineData("VVVLW", 'W', 3, 50)]
    [InlineData("WWWVL", 'W', 4, 200)]
    [InlineData("WWVSW", 'V', 3, 60)]
    [InlineData("WWWWV", 'V', 5, 1500)]
    [InlineData("HHHBH", 'H', 3, 40)]
    [InlineData("WWSHH", '.', 0, 0)]
    [InlineData("SHHHH", '.', 0, 0)]
    public void A_line_pays_its_best_reading_and_a_tie_keeps_the_symbol(string row, char symbol, int length, int pay)
    {
        var rig = new Rig(PROJECT.S1);
        var result = rig.Match($"...../{row}/.....").matchResult;

        // In WWWHL three W and four H both pay 50; H wins the tie, and 10 × 50 makes 500 coins.
        Assert.Equal(10 * pay, result.GetCoin(out var fiveOfAKind));
        // Five V fill the line as well, yet only five H are expected to raise this flag.
        Assert.Equal(length == 5 && symbol == 'H', fiveOfAKind);
        // For a row that pays nothing the range is empty, so this also demands that no slot was
        // matched.
        Assert.Equal(Enumerable.Range(5, length), result.matchedLine.SelectMany(line => line.Slots));
        Assert.All(result.matchedLine, line => Assert.Equal((1, rig.Parse($"{symbol}")[0]), (line.indexLine, line.GetIconID())));
    }

    [Fact]
    public void A_machine_that_lets_shorter_runs_pay_is_paid_for_lines_that_break_off_early()
    {
        var rig = new Rig(PROJECT.S1);
        var logic = new RunsOfTwo(rig.Data(Rig.Blank));
        logic.Do_Match(rig.Parse("...../WH.../HHSHH"), bet: 1);

        // W stands in for H, so WH is a run of two. On the bottom row S ends the run, and the two
        // H behind it add nothing. Lines and lengths are compared, not coins.
        Assert.Equal([(1, 2), (2, 2)], logic.matchResult.matchedLine.Select(line => (line.indexLine, line.Slots.Count)));
    }

    /// <summary>
    /// R6 counts scatters at level 0 and bonus symbols at level 1, and R4 ignores three centred
    /// scatters at level 0 that give 8 free spins at level 1. The two R12 boards hold the same
    /// scatters and bonus symbols; their bottom rows alone decide whether these count.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.S1, 0, "SS.../BB.../.....", 0, 0)]
    [InlineData(PROJECT.S1, 0, "S...S/.BBB./..S..", 5, 3)]
    [InlineData(PROJECT.S1, 0, "SSS../SSS../.....", 20, 0)]
    [InlineData(PROJECT.R7, 0, "SSSS./...../.....", 12, 0)]
    [InlineData(PROJECT.R4, 1, "SSS.S/BBBBB/.B..B", 0, 0)]
    [InlineData(PROJECT.R4, 1, ".SSS./.BBB./.BB..", 8, 5)]
    [InlineData(PROJECT.R4, 2, "SSS../....B/.....", 0, 1)]
    [InlineData(PROJECT.R4, 0, "...../.SSS./.....", 0, 0)]
    [InlineData(PROJECT.R6, 0, "SSSS./BBBB./.....", 10, 0)]
    [InlineData(PROJECT.R6, 1, "SSSS./BBB../.....", 0, 3)]
    [InlineData(PROJECT.R12, 0, "SSS../BBB../.V...", 0, 0)]
    [InlineData(PROJECT.R12, 0, "SSS../BBB../.WV..", 5, 3)]
    public void Scatters_and_bonus_symbols_count_as_machine_and_level_say(
        PROJECT project, int level, string board, int freeSpins, int bonus)
    {
        var logic = new Rig(project).Match(board, level);

        Assert.Equal((freeSpins, freeSpins > 0), (logic.matchResult.FreeSpins, logic.IsFreeSpin()));
        // A result without a bonus entry is taken as zero symbols.
        Assert.Equal(bonus, logic.matchResult.GetSpecial(ICON_TYPE.PICKBONUS)?.Count ?? 0);
    }

    /// <summary>Every machine with a scatter, with the level at which its scatters count, and its free spins for 3, 4 and 5.</summary>
    public static TheoryData<PROJECT, int, int, int, int> FreeSpinAwards { get; } = new()
    {
        { PROJECT.S1, 0, 5, 10, 20 },
        { PROJECT.S2, 0, 5, 10, 20 },
        { PROJECT.S3, 0, 5, 10, 20 },
        { PROJECT.S4, 0, 5, 10, 20 },
        { PROJECT.S5, 0, 5, 10, 20 },
        { PROJECT.R2, 0, 5, 10, 20 },
        { PROJECT.R3, 0, 5, 10, 20 },
        { PROJECT.R4, (int)MACHINE_LEVEL.LEVEL_2, 8, 12, 18 },
        { PROJECT.R5, 0, 8, 12, 18 },
        { PROJECT.R6, 0, 5, 10, 20 },
        { PROJECT.R7, 0, 8, 12, 18 },
        { PROJECT.R9, 0, 5, 10, 20 },
        { PROJECT.R11, 0, 5, 10, 20 },
        { PROJECT.R12, 0, 5, 10, 20 },
    };

    // The scatters stand inside the middle three reels, where R4's 3 × 3 window counts them; two give nothing and six the most.
    [Theory]
    [MemberData(nameof(FreeSpinAwards))]
    public void Each_machine_awards_its_own_free_spins_for_three_four_and_five_scatters(
        PROJECT project, int level, int three, int four, int five)
    {
        var rig = new Rig(project);
        string[] boards = [".SS../...../.....", ".SSS./...../.....", ".SSS./.S.../.....", ".SSS./.SS../.....", ".SSS./.SSS./....."];

        Assert.Equal([0, three, four, five, five], boards.Select(board => rig.Match(board, level).matchResult.FreeSpins));
    }

    /// <summary>
    /// Guards the table above against gaps: a machine added to the catalog without a row there
    /// becomes a second unlisted one and fails Assert.Single.
    /// </summary>
    [Fact]
    public void The_free_spin_table_holds_every_machine_but_the_one_without_a_scatter()
    {
        var listed = FreeSpinAwards.Select(row => row.Data.Item1).ToHashSet();
        var unlisted = MachineCatalog.All.Where(machine => !listed.Contains(machine.Project));

        Assert.Equal(PROJECT.R8, Assert.Single(unlisted).Project);
        Assert.Null(MachineCatalog.Find(PROJECT.R8)!.Find(ICON_TYPE.SCATTER));
    }

    // The shipped strips land neither board, but a rule from another server may.
    [Theory]
    [InlineData(SPIN_MODE.NORMAL, 0, 5)]
    [InlineData(SPIN_MODE.FREE, 5, 0)]
    public void R6_keeps_the_bonus_of_a_paid_spin_and_the_scatters_of_a_free_one(SPIN_MODE mode, int freeSpins, int bonus)
    {
        var logic = new Rig(PROJECT.R6).Match("SSS../BBBBB/.....", 0, mode);

        // Read through R6Rules, not matchResult, as the choice between the two awards depends on
        // the spin mode; board and level are the same in both cases.
        Assert.Equal((freeSpins, bonus), (R6.R6Rules.FreeSpins(logic), R6.R6Rules.BonusSymbols(logic)));
    }

    /// <summary>
    /// In a free spin R2 pays 1000 for each row that runs from W to I, even across an S, so two
    /// such rows make 2000. R12's V on the second and fourth reels fill the gaps between the H for
    /// a five worth 200. R4 at level 1 reads the middle three reels: WVL pays 5, WWV pays 60, and
    /// the bottom row has only two H inside.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.R2, 0, SPIN_MODE.NORMAL, "W...I/...../.....", 0)]
    [InlineData(PROJECT.R2, 0, SPIN_MODE.FREE, "W..../....I/.....", 0)]
    [InlineData(PROJECT.R2, 0, SPIN_MODE.FREE, "W.S.I/...../W...I", 2000)]
    [InlineData(PROJECT.R12, 0, SPIN_MODE.NORMAL, "H.H.H/.V.../...V.", 200)]
    [InlineData(PROJECT.R5, 1, SPIN_MODE.FREE, "WVWHH/...../.....", 200)]
    [InlineData(PROJECT.R5, 2, SPIN_MODE.FREE, "WVWHH/...../.....", 200 * 4)]
    [InlineData(PROJECT.R5, 3, SPIN_MODE.FREE, "WVWHH/...../.....", 200 * 20)]
    [InlineData(PROJECT.R5, 3, SPIN_MODE.FREE, "VVVLV/...../.....", 50 * 125)]
    [InlineData(PROJECT.R4, 0, SPIN_MODE.NORMAL, "HHHHH/.HWH./HHHHH", 40)]
    [InlineData(PROJECT.R4, 0, SPIN_MODE.NORMAL, "...../.LWL./.....", 8)]
    [InlineData(PROJECT.R4, 0, SPIN_MODE.NORMAL, "...../.WLW./.....", 16)]
    [InlineData(PROJECT.R4, 0, SPIN_MODE.NORMAL, "...../.HVH./.....", 0)]
    [InlineData(PROJECT.R4, 1, SPIN_MODE.NORMAL, "HWVL./.WWV./HHH..", 5 + 60)]
    [InlineData(PROJECT.R4, 2, SPIN_MODE.NORMAL, "WVWLL/...../.....", 50)]
    public void Machines_transform_and_multiply_their_boards(PROJECT project, int level, SPIN_MODE mode, string board, int pay) =>
        Assert.Equal(10 * pay, new Rig(project).Match(board, level, mode).matchResult.GetCoin());

    /// <summary>
    /// On R7 three filled reels give no jackpot, four filled with W and V mixed give Mini, and four
    /// of W alone give Minor. On R9 one J gives none and four give Major.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.R7, "W.W.W/V.V.V/W.W.W", JACKPOT.None)]
    [InlineData(PROJECT.R7, "WW.../WW.../W....", JACKPOT.None)]
    [InlineData(PROJECT.R7, "WV.WV/VW.WV/WV.WV", JACKPOT.Mini)]
    [InlineData(PROJECT.R7, "W.WWW/W.WWW/W.WWW", JACKPOT.Minor)]
    [InlineData(PROJECT.R5, "WWWWW/WWWWW/WWWWW", JACKPOT.Super)]
    [InlineData(PROJECT.R9, "J..../...../.....", JACKPOT.None)]
    [InlineData(PROJECT.R9, "J.J../.J.../....J", JACKPOT.Major)]
    [InlineData(PROJECT.R3, "JJJ../JJJ../.....", JACKPOT.Super)]
    public void The_jackpot_tier_follows_the_board(PROJECT project, string board, JACKPOT tier) =>
        Assert.Equal(tier, new Rig(project).Match(board).matchResult.GetJackpot());

    /// <summary>
    /// A joker does not complete a mixed row of bars: BAR3, BAR2, WILD pays as one joker.
    /// </summary>
    [Theory]
    [InlineData(Fruit.WILD, Fruit.WILD, Fruit.WILD, Fruit.WILD, 3)]
    [InlineData(Fruit.SEVEN, Fruit.WILD, Fruit.SEVEN, Fruit.SEVEN, 3)]
    [InlineData(Fruit.WILD, Fruit.WILD, Fruit.SEVEN, Fruit.SEVEN, 3)]
    [InlineData(Fruit.WILD, Fruit.WILD, Fruit.LEMON, Fruit.WILD, 2)]
    [InlineData(Fruit.WILD, Fruit.CHERRY, Fruit.SEVEN, Fruit.CHERRY, 2)]
    [InlineData(Fruit.BELL, Fruit.LEMON, Fruit.CHERRY, Fruit.CHERRY, 1)]
    [InlineData(Fruit.BAR3, Fruit.BAR2, Fruit.WILD, Fruit.WILD, 1)]
    [InlineData(Fruit.BAR3, Fruit.BAR3, Fruit.BAR1, Fruit.ANYBAR, 3)]
    [InlineData(Fruit.BAR3, Fruit.BAR3, Fruit.BAR3, Fruit.BAR3, 3)]
    [InlineData(Fruit.BONUS, Fruit.BONUS, Fruit.BONUS, Fruit.BONUS, 3)]
    [InlineData(Fruit.BAR3, Fruit.BAR2, Fruit.BELL, Fruit.NONE, 0)]
    public void The_three_reel_machine_pays_the_row_that_its_stops_name(Fruit left, Fruit middle, Fruit right, Fruit paysAs, int count)
    {
        var data = Shipped.Load(PROJECT.R8);
        var logic = data.CreateLogic();
        // Each reel stops at the first place of its symbol on the n92 strip. A symbol missing from
        // that reel would yield -1, so new cases must use symbols that the strip holds.
        int[] stops =
            [.. new[] { left, middle, right }.Select((symbol, reel) => data.Strips(REEL_TYPE.n92).reels[reel].IndexOf((int)symbol))];

        Assert.Equal(count > 0, logic.Do_Match(REEL_TYPE.n92, stops, bet: 2));
        // Holds for three BONUS too: they pay like any other row and open no pick game.
        Assert.False(logic.matchResult.IsSpecial(ICON_TYPE.PICKBONUS));
        // A losing row has no win to inspect, and NONE has no pay to look up.
        if (count == 0)
            return;

        var win = Assert.Single(logic.matchResult.matchedSpecial);
        Assert.Equal(((int)paysAs, count), (win.GetIconID(), win.Count));
        // The pay multiplies the coins of the whole bet, here those of bet 2, rather than a line's
        // share.
        Assert.Equal(data.Rule.GetBetCoins(2) * data.Rule.GetSymbol((int)paysAs).GetPayWin(count), logic.matchResult.GetCoin());
    }

    [Fact]
    public void Fully_held_reels_pair_up_from_the_left_and_keep_their_partner()
    {
        var rig = new Rig(PROJECT.R4);
        var logic = (R4MatchLogic)rig.Match(Rig.Blank, level: 2);
        // Evaluates one more board on the same logic and draws its holds: P marks the left reel of
        // a pair, whose partner shows as a dot, and s a reel held alone.
        string After(string board)
        {
            logic.Do_Match(rig.Parse(board), bet: 1, level: 2);
            logic.Do_HoldCalculate();
            return string.Concat(
                Enumerable.Range(0, 5).Select(reel => logic.Holds.IsHoldPair(reel) ? 'P' : logic.Holds.IsSingleColumn(reel) ? 's' : '.'));
        }

        // Reels are numbered from 0 here. Reels 1 to 3 fill up: 1 pairs with 2, and 3 is left
        // single. Next 0 and 4 fill: 4 joins 3, while 0 stays single because 1 keeps its partner.
        // The first blank board leaves these holds in place and the second clears them all.
        Assert.Equal(".P.s.", After(".VWV./.VWV./.VWV."));
        Assert.Equal("sP.P.", After("W...W/W...W/W...W"));
        Assert.Equal("sP.P.", After(Rig.Blank));
        Assert.Equal(".....", After(Rig.Blank));
    }

    private sealed class RunsOfTwo(MachineData data) : MatchLogic(data)
    {
        /// <summary>
        /// Applies to all symbols alike, so the test can see runs that end after two reels.
        /// </summary>
        protected override int RequiredCount(IconCore symbol) => 2;
    }
}
