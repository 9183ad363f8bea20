using System.Text.Json.Nodes;

namespace Tovrel.Rules.Tests;

/// <summary>What a level selects on the machines whose levels turn strips of their own.</summary>
public class LevelStripTests
{
    // The shipped strips of the last level are longer (R5) or shorter (R6) than those of the first, so stops drawn over the wrong
    // ones show; the level stays, as further triggers at the last level only add spins.
    [Theory]
    [InlineData(PROJECT.R5, PlayMode.Free, REEL_TYPE.f92)]
    [InlineData(PROJECT.R6, PlayMode.Normal, REEL_TYPE.n92)]
    public void The_last_level_draws_and_pays_its_stops_over_its_own_strips(PROJECT project, PlayMode mode, REEL_TYPE type)
    {
        const int Last = 3;
        var data = Shipped.Load(project);
        var state = new MachineState { Bet = 1, Level = Last, FreeSpins = mode == PlayMode.Free ? 1000 : 0, BonusSpins = 1000 };
        var settlement = data.CreateSettlement(state, new(), new SeededRandom(1));
        var (logic, strips, highest) = (data.CreateLogic(), data.Strips(type, Last), new int[5]);
        var board = new int[15];

        for (var spin = 0; spin < 300; spin++)
        {
            var outcome = settlement.Play(new PlayRequest(mode, 1), new PlayerStanding(Gold: 1L << 40, Level: 1));
            var reply = new JsonObject();
            outcome.WriteReply(reply);
            var boards = project == PROJECT.R6 ? reply["board"]!.AsArray() : [reply["board"]!.DeepClone()];

            var lines = 0L;
            foreach (var stops in boards.Select(stops => stops!.AsArray().Select(stop => (int)stop! - 1).ToArray()))
            {
                strips.GetStopSlots(stops, board);
                logic.Do_Match(board, bet: 1, Last, mode == PlayMode.Free ? SPIN_MODE.FREE : SPIN_MODE.NORMAL);
                lines += logic.matchResult.GetCoin();
                for (var reel = 0; reel < 5; reel++)
                    highest[reel] = Math.Max(highest[reel], stops[reel]);
            }

            Assert.Equal(Last, state.Level);
            Assert.Equal(lines, outcome.WinFrom(mode == PlayMode.Free ? Feature.FreeSpins : Feature.BonusSpins));
        }

        Assert.Equal(strips.reels.Select(reel => reel.Length), highest.Select(stop => stop + 1));
    }
}
