/*
 * Checks how rule data is read or refused, and the lookups built on it. Several tests change a
 * part of a shipped option and hand it to RProject, whose constructor throws a RuleDataException
 * or yields the bets, reel sets and pick tables that the test reads back. Others try pay lines,
 * strip windows, weighted draws and the buff on small inputs. The files number symbols from 1, the
 * loaded strips from 0.
 */
using System.Text.Json.Nodes;

namespace Tovrel.Rules.Tests;

public class RuleDataTests
{
    /// <summary>
    /// The tests write into the returned object, so each takes its own.
    /// </summary>
    private static JsonObject Option(PROJECT project) =>
        RuleFiles.ToOption(Shipped.Read(project, "rule.json"), Shipped.Read(project, "reels.json"));

    /// <summary>
    /// Each row spoils one key and names a piece of the message. A strip ends at its first 0, so
    /// [0, 1] counts as empty. Messages count levels from 1, GetReel from 0.
    /// </summary>
    [Theory]
    [InlineData(PROJECT.S1, "open_level", null, "open_level")]
    [InlineData(PROJECT.S1, "coin", "[\"many\"]", "A bet")]
    [InlineData(PROJECT.S1, "coin", "[0, null]", "no bets")]
    [InlineData(PROJECT.S1, "Percentage", "[{\"no\": 1, \"combo\": [0, 0, 5]}]", "pay row of WILD2")]
    [InlineData(PROJECT.S1, "Reelset", "{\"n92\": [[1], [1], [15], [1], [1]]}", "unknown symbol 15")]
    [InlineData(PROJECT.S1, "Reelset", "{\"n92\": [[1], [0, 1], [1], [1], [1]]}", "is empty")]
    [InlineData(PROJECT.S1, "Reelset", "{\"n92\": [[1], [1], [1]]}", "3 strips")]
    [InlineData(PROJECT.S1, "Reelset", "{\"f86\": [[1], [1], [1], [1]]}", "\"f86\" of level 1 has 4 strips")]
    [InlineData(PROJECT.S1, "Reelset", "{}", "Level 1 has no reel set")]
    [InlineData(PROJECT.R4, "Percentage_3", null, "Percentage_3")]
    [InlineData(PROJECT.R6, "Reelset", "{}", "0 of 4 levels")]
    [InlineData(PROJECT.R7, "Bouns_Game86", null, "n86")]
    [InlineData(PROJECT.R9, "Bouns_Game", "[{}]", "Bonus_Game")]
    public void A_rule_that_cannot_be_played_is_refused_with_its_reason(PROJECT project, string key, string? json, string reason)
    {
        var option = Option(project);
        // A null row leaves the key in place with a JSON null instead of removing it.
        option[key] = json == null ? null : JsonNode.Parse(json);

        Assert.Contains(reason, Assert.Throws<RuleDataException>(() => new RProject(option)).Message);
    }

    [Fact]
    public void A_rule_may_hold_only_some_reel_sets_at_every_level()
    {
        var option = Option(PROJECT.R4);
        foreach (var (_, sets) in option["Reelset"]!.AsObject())
        {
            sets!.AsObject().Remove("f92");
            sets.AsObject().Remove("n86");
        }

        var rule = new RProject(option);

        Assert.All(Enumerable.Range(0, rule.LevelCount), level => Assert.Equal([REEL_TYPE.n92, REEL_TYPE.f86], rule.GetReel(level).Types));
        Assert.False(rule.GetReel().Has(REEL_TYPE.n86));
    }

    [Fact]
    public void A_rule_without_a_return_set_needs_no_pick_table_for_it()
    {
        var option = Option(PROJECT.R7);
        // Both 86 strip sets must go along with the table: while they are there, a missing
        // Bouns_Game86 is refused.
        option["Reelset"]!.AsObject().Remove("n86");
        option["Reelset"]!.AsObject().Remove("f86");
        option.Remove("Bouns_Game86");

        var rule = new RProject(option);

        Assert.Equal([REEL_TYPE.n92, REEL_TYPE.f92], rule.GetReel().Types);
        Assert.False(rule.GetBonusRule()!.Has(nameof(REEL_TYPE.n86)));
    }

    /// <summary>
    /// Slots run from 0 to 14, so 15 is the first one off the board.
    /// </summary>
    [Theory]
    [InlineData("{", "not JSON")]
    [InlineData("[{\"lines\": [0, 1, 2, 3, 15], \"color\": \"#ff0000ff\"}]", "leaves the board")]
    [InlineData("[{\"lines\": [0, 1, 2, 3, 4], \"color\": \"red\"}]", "colour")]
    public void Bad_paylines_are_refused(string json, string reason)
    {
        var error = Assert.Throws<RuleDataException>(() => new MachineData(new RProject(Option(PROJECT.S1)), PayLine.ParseAll(json)));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Numbers_may_be_texts_and_empty_bets_and_strip_tails_are_dropped()
    {
        var option = Option(PROJECT.S1);
        option["coin"] = JsonNode.Parse("[0, \"100\", null, 300]");
        option["Reelset"]!["n92"]![0] = JsonNode.Parse("[3, \"1\", 4, 0, 99]");
        var rule = new RProject(option);

        // The null is left out, so 300 moves up to bet 2; a bet past the end gives 0.
        Assert.Equal([0, 100, 300, 0], Enumerable.Range(0, 4).Select(rule.GetBetCoins));
        // The 0 ends the strip before 99, which would be refused as an unknown symbol.
        Assert.Equal([2, 0, 3], rule.GetReel().GetReel(REEL_TYPE.n92, 0).GetSymbolQueue());
    }

    [Fact]
    public void The_player_level_opens_bets()
    {
        var rule = new RProject(Option(PROJECT.S1));
        int[] levels = [0, 1, 9, 10, 50, 51];
        // Levels 0 and 51 open the full list; levels 1 and 9 open ten bets, and level 10 one more.
        Assert.Equal([rule.Bets.Count, 10, 10, 11, 15, rule.Bets.Count], levels.Select(rule.GetBettingMax));
    }

    /// <summary>
    /// The queue is the window read backwards, with further symbols in front: stop 1 shows 11, 12,
    /// 13, so four entries are 14, 13, 12, 11. Stop 4 wraps round to 14, 10, 11, and stop 0 with
    /// offset -1 is the same place.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 14, 13, 12, 11 })]
    [InlineData(4, 0, new[] { 12, 11, 10, 14 })]
    [InlineData(0, -1, new[] { 12, 11, 10, 14 })]
    public void A_display_queue_ends_on_the_window_of_its_stop(int stop, int offset, int[] expected)
    {
        var reel = new Reel([10, 11, 12, 13, 14]);
        var window = new int[3];
        new ReelSet([reel]).GetStopSlots([stop], window, offset);

        Assert.Equal(expected, reel.GetDisplayQueue(stop, 4, offset));
        Assert.Equal(expected[1..].Reverse(), window);
    }

    /// <summary>
    /// Symbols are typed as the files number them, and positions count from 1. Nine values are
    /// three columns, each typed from top to bottom, which lie over reels 2 to 4 unless
    /// left-aligned. Reel 3 then reads 8, 5, 6, found at position 4 and running on over the strip's
    /// end. A reel beside the typed board, or a column that the strip lacks, gives -1.
    /// </summary>
    [Theory]
    [InlineData("9,9,6,9,9", 2, false, 2)]
    [InlineData("9,7,9", 2, false, 3)]
    [InlineData("9,9,7", 2, true, 3)]
    [InlineData("9,9,7", 0, false, -1)]
    [InlineData("1,1,1,8,5,6,1,1,1", 2, false, 4)]
    [InlineData("1,1,1,1,1,1,5,7,6,1,1,1,1,1,1", 2, false, -1)]
    public void A_typed_board_is_found_on_the_strips(string board, int column, bool leftAlign, int position)
    {
        var option = Option(PROJECT.S1);
        option["Reelset"]!["n92"]![2] = JsonNode.Parse("[5, 6, 7, 8]");

        Assert.Equal(position, new RProject(option).GetIndexReelset(board, column, REEL_TYPE.n92, 0, leftAlign));
    }

    /// <summary>
    /// The first running totals are 1 and 335: draw 0 is below 1, draws 1 to 334 are below 335, and
    /// 335 itself goes on to the next row.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(334, 1)]
    [InlineData(335, 2)]
    [InlineData(7233, 23)]
    public void A_draw_takes_the_first_row_whose_running_weight_is_above_it(int draw, int wedge) =>
        Assert.Equal(wedge, new R12.R12Rules().Wheel.Draw(new FixedDraw(draw)));

    /// <summary>
    /// 999 × 1.1 is 1098.9, cut to 1098. The large amount would come to 135,802,467 exactly, but
    /// floats of that size lie 16 apart, so a change to double or whole-number arithmetic breaks
    /// this row.
    /// </summary>
    [Theory]
    [InlineData(999, 1098)]
    [InlineData(123_456_789, 135_802_480)]
    public void The_buff_rounds_in_single_precision(long amount, long buffed) => Assert.Equal(buffed, GoldBuff.Apply(amount, true));

    /// <summary>
    /// Gives the row's draw whatever count is asked for, so the test needs no total weight.
    /// </summary>
    private sealed class FixedDraw(int draw) : IRandomSource
    {
        public int Next(int count) => draw;
    }
}
