/*
 * Checks how the reels slow down for a special symbol, first in the plan alone and then in a
 * running spin. The first test turns a pattern into stops and reads the planned lengths without
 * spinning. The second presses Stop during a slow ending and follows the reels until the result.
 */
namespace Tovrel.Machines.Tests.JackpotSymbols;

public sealed class ReelTests
{
    // A reel shows a Scatter, a Bonus, a Jackpot symbol or none of them; a small letter passes just before it rests.
    [Theory]
    [InlineData("SSS.S", REEL_TYPE.n92, "4 7 30 48 51")]
    [InlineData("BBbB.", REEL_TYPE.n92, "4 7 30 68 86")]
    [InlineData("SSB..", REEL_TYPE.n92, "4 7 10 13 16")]
    [InlineData("SJjJJ", REEL_TYPE.f92, "4 7 30 68 86")]
    [InlineData("J...J", REEL_TYPE.f92, "4 7 10 13 36")]
    [InlineData("JJSS.", REEL_TYPE.f92, "4 27 45 48 71")]
    public void A_reel_is_anticipated_when_one_kind_is_one_short_and_any_is_complete(string reels, REEL_TYPE type, string lengths)
    {
        using var play = MachineStage.Alone(PROJECT.R3);
        // Takes the first stop whose four rows spell the wanted letter. A dot is trimmed to an
        // empty text, so that reel must hold no special symbol at all. First throws if the strip
        // has no such place.
        int[] stops = [.. play.Data.Strips(type).reels.Select((strip, reel) => Enumerable.Range(0, strip.Length).First(stop =>
            string.Concat(Enumerable.Range(0, 4).Select(row => Letter(strip[stop + row], row))) == reels[reel].ToString().Trim('.')))];

        var plans = play.Machine.Definition.Planner.Plan(new(play.Data, type, stops));

        // A plain reel adds 3 to the one before, a slow one 23, and the reel after a slow one 15
        // more. So "BBbB." gives 7, 30, 68 and 86: 23, then 23 + 15, then 3 + 15.
        Assert.Equal(lengths, string.Join(' ', plans.Select(plan => plan.DrawCount)));

        static string Letter(int symbol, int row) =>
            symbol is >= Boards.Scatter and <= Boards.Jackpot ? $"{(row < 3 ? " SBJ" : " sbj")[symbol]}" : "";
    }

    [Theory]
    [InlineData(PROJECT.R3, 3, "sounds/bonus_found")]
    [InlineData(PROJECT.R9, 1, "sounds/scatter_found")]
    public void Stop_during_a_slow_ending_waits_for_that_reel(PROJECT project, int chimes, string found)
    {
        using var play = MachineStage.Alone(project);
        var board = play.Machine.Board;
        // The comparison with reel < 3 is made first, so the first three reels must hold a Bonus
        // and the other two must not.
        play.ForceWindows(REEL_TYPE.n92, (reel, window) => window.Contains(Boards.Bonus) == reel < 3 && !window.Contains(Boards.Scatter));

        play.Spin();
        play.Stage.RunUntil(() => board.rDisplay[2].queueAction.isHopeEndSequence);
        play.Stage.Click("Stop");
        play.Stage.RunUntil(() => !board.rDisplay[4].IsSpinning);
        // The last reel already rests while the third still turns, so the machine may not go on to
        // the result yet.
        Assert.Equal((true, PState.SPIN_STOP), (board.rDisplay[2].IsSpinning, play.Machine.State));
        play.Stage.RunUntil(() => play.Machine.State == PState.RESULT_NORMAL);

        Assert.Equal(board.mLogic.Landed, board.Shown());
        Assert.Equal(chimes, play.Stage.Sounds.Count(sound => sound == "sounds/hope_hit"));
        Assert.Contains(found, play.Stage.Sounds);
        Assert.False(SoundManager.IsPlayingSFX(SOUNDFX.REELSPIN));
    }
}
