/*
 * Checks which reels the planner slows down on R11 and R12, without spinning. Each pattern is
 * turned into one stop per reel by trying stops until Look reads the wanted letters, and the
 * planner's answer is written as lengths with "!" for a slow reel.
 */
namespace Tovrel.Machines.Tests;

public sealed class LookAheadTests
{
    /// <param name="reels">Each reel's window: S a scatter, B a bonus symbol, - neither; s a scatter that only passes by.</param>
    [Theory]
    [InlineData(PROJECT.R11, "- - - - -", "4 7 10 13 16")]
    [InlineData(PROJECT.R11, "S S S S -", "4 7 30! 48 51")]
    [InlineData(PROJECT.R11, "S S - S -", "4 7 10 33! 51")]
    [InlineData(PROJECT.R11, "S S s S -", "4 7 30! 68! 86")]
    [InlineData(PROJECT.R11, "B B B S S", "4 7 10 13 16")]
    [InlineData(PROJECT.R12, "B B B - -", "4 7 30! 48 51")]
    [InlineData(PROJECT.R12, "B B S - B", "4 7 10 13 36!")]
    [InlineData(PROJECT.R12, "S S s - S", "4 7 30! 48 71!")]
    [InlineData(PROJECT.R12, "S B - S B", "4 7 10 13 16")]
    [InlineData(PROJECT.R12, "SB S S B S", "4 7 30! 48 71!")]
    [InlineData(PROJECT.R12, "SB S S B -", "4 7 30! 48 51")]
    public void Only_a_reel_that_brings_the_third_symbol_near_is_anticipated(PROJECT project, string reels, string expected)
    {
        using var play = MachineStage.Alone(project);
        var outlook = new Outlook(play.Data, REEL_TYPE.n92, new int[5]);
        // Each reel is searched on its own for the first of 500 stops that fits, and First throws
        // if none does.
        int[] stops = [.. reels.Split(' ').Select((wanted, reel) => Enumerable.Range(0, 500).First(stop => Look(reel, stop) == wanted))];

        var plans = play.Scene.Definition.Planner.Plan(outlook with { Stops = stops });

        // In "S S - S -" the third reel brings no scatter and stays at 10. The fourth brings the
        // third one: 10 + 23 = 33, marked as slow.
        Assert.Equal(expected, string.Join(' ', plans.Select(plan => $"{plan.DrawCount}{(plan.IsHope ? "!" : "")}")));

        string Look(int reel, int stop)
        {
            // The same stop is given to all five reels, but just the asked reel is read.
            var at = outlook with { Stops = [stop, stop, stop, stop, stop] };
            string marks = string.Concat(Enumerable.Range(0, 4).Select(row => at.At(reel, row).eTYPE switch
            {
                ICON_TYPE.SCATTER => row < 3 ? "S" : "s",
                ICON_TYPE.PICKBONUS => row < 3 ? "B" : "b",
                _ => "",
            }));
            // Sorting downwards puts S before B, so a reel with both reads "SB" whichever stands
            // higher.
            return marks == "" ? "-" : string.Concat(marks.OrderDescending());
        }
    }
}
