using System.Text.Json.Nodes;
using Tovrel.Rules.R4;

namespace Tovrel.Rules.Tests;

/// <summary>R4's boards in each phase: what they pay and which of the machine's events they raise.</summary>
public class PhaseBoardTests
{
    // Events: 2, the walls break; 3, bonus spins begin; J, the jackpot; 5, the five-of-a-kind event. The first phase plays the
    // middle row of reels 2 to 4, where the best symbol pays 40 for three and three Kings 50; the second, lines of three; the third,
    // lines of five, where five Kings pay 1000, five Queens 1500 and five of the best symbol 200. Each pay is × 10 coins.
    [Theory]
    [InlineData(0, SPIN_MODE.NORMAL, "...../.HHL./.....", 0, 0, "")]
    [InlineData(0, SPIN_MODE.NORMAL, "...../.HHH./.....", 0, 400, "2")]
    [InlineData(0, SPIN_MODE.NORMAL, "...../.WWW./.....", 0, 500, "2")]
    [InlineData(0, SPIN_MODE.NORMAL, "...../.WHH./.....", 0, 400, "")]
    [InlineData(1, SPIN_MODE.FREE, ".BBB./.BB../.....", 0, 0, "3")]
    [InlineData(1, SPIN_MODE.NORMAL, ".BBB./.BB../.....", 0, 0, "")]
    [InlineData(2, SPIN_MODE.NORMAL, "WWWWW/WWWWW/WWWWW", 3, 30_000, "J")]
    [InlineData(2, SPIN_MODE.NORMAL, "WWWWW/WWWWW/.....", 2, 20_000, "")]
    [InlineData(2, SPIN_MODE.NORMAL, "VVVVV/...../.....", 1, 15_000, "5")]
    [InlineData(2, SPIN_MODE.NORMAL, "HHHHH/...../.....", 1, 2000, "5")]
    [InlineData(2, SPIN_MODE.NORMAL, "HHHHH/....B/.....", 1, 2000, "")]
    [InlineData(2, SPIN_MODE.NORMAL, "WS.../...../.....", 0, 0, "")]
    public void Each_phase_pays_its_own_window_and_raises_its_own_events(
        int level, SPIN_MODE mode, string board, int lines, long win, string events)
    {
        var logic = (R4MatchLogic)new Rig(PROJECT.R4).Match(board, level, mode);

        Assert.Equal((lines, win), (logic.matchResult.CountMatchLine, logic.matchResult.GetCoin()));
        Assert.Equal(events, string.Concat(
            logic.IsChangeNextLevel2() ? "2" : "", logic.IsChangeNextLevel3() ? "3" : "", logic.IsJackPot() ? "J" : "",
            logic.IsFiveOfAKind() ? "5" : ""));
    }

    // The first phase's stops name the middle row, the others' the top row; bet 6 is 3000 coins, a pay unit of 100, and the
    // third phase's five Kings pay 200, so the meter adds 25 × 100 × 200 to the pool.
    [Theory]
    [InlineData(MACHINE_LEVEL.LEVEL_1, 1, 1, 50_000)]
    [InlineData(MACHINE_LEVEL.LEVEL_2, 0, 6, 500_000)]
    [InlineData(MACHINE_LEVEL.LEVEL_3, 0, 6, 500_000)]
    public void The_shipped_strips_land_where_the_stops_say_and_the_meter_shows_the_pool_and_25_lines_of_Kings(
        MACHINE_LEVEL level, int stoppedRow, int bet, long meter)
    {
        var data = Shipped.Load(PROJECT.R4);
        var logic = data.CreateLogic();
        var reels = data.Strips(REEL_TYPE.n92, (int)level).reels;
        int[] stops = [.. reels.Select(strip => strip.Length / 2)];
        logic.Do_Match(REEL_TYPE.n92, stops, bet: 1, (int)level);

        Assert.All(Enumerable.Range(0, 5), column =>
            Assert.Equal(reels[column][stops[column]], logic.Landed[column + (5 * stoppedRow)]));
        Assert.Equal(meter + 1234, R4Rules.ShownJackpot(data.Rule, bet, pool: 1234));
    }

    // The shipped first phase pays a King 30 alone and the Queen 90 for two; these rows make a rival pay the same. A tie goes to
    // the lower symbol, and the Kings take the row alone only when they pay more.
    [Theory]
    [InlineData(ICON_ID.CASTLE, "[0, 90, 1200]", ICON_ID.WILD1, ICON_ID.WILD2, ICON_ID.CASTLE, ICON_ID.WILD2, 90)]
    [InlineData(ICON_ID.COMMON_10, "[0, 0, 30]", ICON_ID.WILD1, ICON_ID.COMMON_10, ICON_ID.COMMON_10, ICON_ID.COMMON_10, 30)]
    public void A_tie_on_the_first_phases_row_goes_to_the_lower_symbol_and_never_to_the_Kings_alone(
        ICON_ID rival, string pays, ICON_ID left, ICON_ID middle, ICON_ID right, ICON_ID paidAs, int pay)
    {
        var option = RuleFiles.ToOption(Shipped.Read(PROJECT.R4, "rule.json"), Shipped.Read(PROJECT.R4, "reels.json"));
        option["Percentage_1"]![(int)rival]!["combo"] = JsonNode.Parse(pays);
        var data = new MachineData(new RProject(option), PayLine.ParseAll(Shipped.Read(PROJECT.R4, "paylines.json")));
        var board = Enumerable.Repeat((int)ICON_ID.COMMON_J, 15).ToArray();
        (board[6], board[7], board[8]) = ((int)left, (int)middle, (int)right);

        var logic = data.CreateLogic();
        logic.Do_Match(board, bet: 1);

        var combination = Assert.Single(logic.matchResult.matchedSpecial);
        Assert.Equal(((int)paidAs, 10L * pay), (combination.GetIconID(), logic.matchResult.GetCoin()));
    }
}
