/*
 * Holds the shipped rules, strips and paylines of the catalogue's machines to what the game
 * promises. One test simulates play and bounds the figures, others scan the strips without
 * playing, and the last compares two settlements request by request. The scans share a path:
 * Turning picks the reels that move at a level, Windows lists what a reel can show at each stop,
 * and MostInWindow finds its best view. Random runs have fixed seeds, so a failure can be
 * repeated.
 */
namespace Tovrel.Rules.Tests;

/// <summary>Loose bounds that catch a slip in the data; <c>./dev math</c> measures the figures themselves.</summary>
public class ShippedMathsTests
{
    /// <summary>
    /// The cases come from the catalogue itself, so a machine added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<PROJECT> Machines => [.. MachineCatalog.All.Select(machine => machine.Project)];

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_data_have_the_intended_shape(PROJECT project)
    {
        var data = Shipped.Load(project);
        // Pays are counted in thirtieths of the bet, so a multiple of 30 keeps the pay unit whole.
        Assert.True(data.Rule.Bets.Count >= 15 && data.Rule.Bets.All(coins => coins % 30 == 0));

        foreach (var (set, target) in new[] { (ReturnSet.Return92, 0.92), (ReturnSet.Return86, 0.86) })
        {
            var figures = Simulation.Run(data, set, spins: 300_000, seed: 1);
            Assert.InRange(figures.Deviation, 2, 9);
            // The margin comes from the run's own interval, so a machine with wilder wins gets
            // more room: an interval of 0.02 allows 0.89 to 0.95 around 0.92.
            Assert.InRange(figures.Return, target - (1.5 * figures.Interval), target + (1.5 * figures.Interval));
            Assert.InRange(figures.HitRate, 0.20, 0.45);
            Assert.True(double.IsFinite(figures.BigWinEvery));

            // R2's wheel needs five wilds on a line, and is rarer.
            Feature[] regular =
                project == PROJECT.R2 ? [Feature.FreeSpins, Feature.Pick] : [Feature.FreeSpins, Feature.Pick, Feature.Wheel];
            // A feature that contributed nothing in the run is passed over, since not every
            // machine has all of them.
            Assert.All(regular.Where(feature => figures.Share(feature) > 0), feature => Assert.InRange(figures.Every(feature), 50, 250));
        }
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_advertised_prize_can_land(PROJECT project)
    {
        var data = Shipped.Load(project);
        foreach (var type in new[] { REEL_TYPE.n92, REEL_TYPE.n86 })
        {
            for (var level = 0; level < data.Rules.Levels; level++)
            {
                var reels = Turning(data, type, level);
                var paying = data.Rules.Symbols.Where(symbol => data.Rule.GetSymbol(symbol.eID, level).GetRequiredCount() > 0);
                foreach (var symbol in paying.Where(symbol => symbol.Key != nameof(R8.ICON_ID.ANYBAR)))
                {
                    // Each reel that turns must show the symbol at some stop. A wild does not
                    // stand in for an ordinary symbol here, but one wild may stand for another.
                    Assert.All(reels, reel =>
                        Assert.NotEqual(0, MostInWindow(data, reel, other => other == symbol || (other.IsWild && symbol.IsWild))));
                }
            }

            // Reels stop independently, so the best windows of all reels can appear together and
            // their sum is the most one board can show.
            int Most(ICON_TYPE kind, REEL_TYPE strips, int level = 0) =>
                Turning(data, strips, level).Sum(reel => MostInWindow(data, reel, symbol => symbol.eTYPE == kind));
            var free = type.Set().For(SPIN_MODE.FREE);
            // Only three reels turn at this level of R4, so five symbols need windows with more
            // than one, such as 2 + 2 + 1. Its pick is looked for on the free-spin strips.
            if (project == PROJECT.R4)
                Assert.True(Most(ICON_TYPE.SCATTER, type, level: 1) >= 5 && Most(ICON_TYPE.PICKBONUS, free, level: 1) >= 5);
            else if (project != PROJECT.R8)
                Assert.True(Most(ICON_TYPE.SCATTER, type) >= 5 && Most(ICON_TYPE.PICKBONUS, type) >= 5);
            if (project == PROJECT.R6)
                Assert.All([1, 2, 3], level => Assert.True(Most(ICON_TYPE.PICKBONUS, type, level) >= R6.R6Rules.TriggerCount));
            if (data.Rules is JackpotSymbolRules)
                Assert.True(Most(ICON_TYPE.JACKPOT, free) >= 5);
            // Fifteen is the whole board, five reels of three rows, so wilds must be able to fill
            // it.
            if (data.Rules is FullWildRules)
                Assert.Equal(15, Most(ICON_TYPE.WILD, type));
        }
    }

    [Fact]
    public void R4_lands_nothing_on_its_single_row_that_cannot_pay()
    {
        var data = Shipped.Load(PROJECT.R4);
        // Whole strips are scanned, for all reel types, because any symbol on a turning reel can
        // stop on the single row.
        var landing = Enum.GetValues<REEL_TYPE>().SelectMany(type => Turning(data, type, 0)).SelectMany(reel => reel.GetSymbolQueue());
        Assert.All(landing, symbol => Assert.NotEqual(0, data.Rule.GetSymbol(symbol).GetRequiredCount()));
    }

    // A won pick always pays: each row's multiplier is a factor of the prize.
    [Fact]
    public void Every_row_of_a_pick_table_multiplies_the_prize()
    {
        foreach (var data in MachineCatalog.All.OfType<FullWildRules>().Select(rules => Shipped.Load(rules.Project)))
        {
            // Several reel types may share a table, so each table is checked once.
            var tables = Enum.GetValues<REEL_TYPE>().Select(data.Rules.PickTable).Distinct();
            Assert.All(tables.SelectMany(data.Rule.GetBonusRule()!.GetSlots), row => Assert.True(row.GetMultiplier() > 0));
        }
    }

    // The client reports such a board as an error. Three scatters take three reels, and the other two must fall short of five.
    [Theory]
    [InlineData(REEL_TYPE.n92)]
    [InlineData(REEL_TYPE.n86)]
    public void R6_never_shows_free_spins_and_its_bonus_together(REEL_TYPE type)
    {
        foreach (var window in Shipped.Load(PROJECT.R6).Strips(type).reels.SelectMany(Windows))
        {
            var scatters = window.Count(symbol => symbol == (int)R6.ICON_ID.SCATTER);
            var bonuses = window.Count(symbol => symbol == (int)R6.ICON_ID.BONUS);
            // A reel shows either one scatter alone or at most two bonus symbols. With scatters on
            // three reels, the other two can add only 2 × 2 = 4 bonus symbols.
            Assert.True((scatters, bonuses) is (0, <= 2) or (1, 0));
        }
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Storing_the_state_between_requests_changes_no_outcome(PROJECT project)
    {
        var data = Shipped.Load(project);
        var player = new PlayerStanding(Gold: 1000, Level: 1, GoldBuff: true);
        var unbroken = data.CreateSettlement(new MachineState(), new JackpotPools(), new SeededRandom(7));
        // The generator lives outside the loop because it is not part of the stored state; a new
        // one for each request would restart the sequence and part the two runs.
        var (state, pools, random) = ("", "", new SeededRandom(7));
        for (var count = 0; count < 5000; count++)
        {
            // Both sides get the mode that the unbroken run asks for next, so features are played
            // through and not skipped.
            var request = new PlayRequest(unbroken.NextMode, 1);
            var stored = data.CreateSettlement(MachineState.FromJson(state), JackpotPools.FromJson(pools), random);

            Assert.Equal(Reply(unbroken.Play(request, player)), Reply(stored.Play(request, player)));
            (state, pools) = (stored.State.ToJson(), stored.Pools.ToJson());
        }
    }

    private static string Reply(PlayOutcome outcome)
    {
        // Without this check, two refusals could pass as equal replies.
        Assert.Null(outcome.Refusal);
        var reply = new System.Text.Json.Nodes.JsonObject();
        outcome.WriteReply(reply);
        return reply.ToJsonString();
    }

    /// <summary>
    /// Below level 2, R4 turns only its middle three reels, indexes 1 to 3.
    /// </summary>
    private static IEnumerable<Reel> Turning(MachineData data, REEL_TYPE type, int level) =>
        data.Rules.Project == PROJECT.R4 && level < 2 ? data.Strips(type, level).reels.Take(1..4) : data.Strips(type, level).reels;

    private static IEnumerable<Queue<int>> Windows(Reel reel) =>
        Enumerable.Range(0, reel.Length).Select(stop => reel.GetDisplayQueue(stop, 3));

    /// <summary>
    /// Symbols are looked up by id as an index, so the rule list must be in id order. An empty reel
    /// makes Max throw.
    /// </summary>
    private static int MostInWindow(MachineData data, Reel reel, Func<IconCore, bool> wanted) =>
        Windows(reel).Max(window => window.Count(symbol => wanted(data.Rules.Symbols[symbol])));
}
