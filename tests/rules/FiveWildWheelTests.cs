using Tovrel.Rules.R2;

namespace Tovrel.Rules.Tests;

/// <summary>R2's wheel: its weights as running totals 2313, 2484, 2499 and 2500, and what each wedge makes of a line total.</summary>
public class FiveWildWheelTests
{
    // Five wilds on the top row pay 1000 × 10 = 10,000 coins, which the wheel multiplies by 2, 5, 20 or 100.
    [Theory]
    [InlineData(0, 2312, 0, false, 20_000)]
    [InlineData(2313, 2483, 1, false, 50_000)]
    [InlineData(2484, 2498, 2, false, 200_000)]
    [InlineData(2499, 2499, 3, false, 1_000_000)]
    [InlineData(2484, 2498, 2, true, 220_000)]
    public void Each_wedge_is_drawn_by_its_weight_and_multiplies_the_held_back_lines(
        int lowestDraw, int highestDraw, int wedge, bool buffed, long prize)
    {
        var wheel = new R2Rules().Wheel;
        Assert.Equal((wedge, wedge), (wheel.Draw(new FixedDraw(lowestDraw)), wheel.Draw(new FixedDraw(highestDraw))));

        var rig = new Rig(PROJECT.R2, buffed);
        Assert.Equal(0, rig.Spin("WWWWW/...../.....").Win);
        Assert.Equal(10_000, rig["kindCoin"]);

        Assert.Equal(prize, rig.Play(new PlayRequest(PlayMode.Wheel) { ForcedWedge = wedge }).Win);
        Assert.Equal((prize, wedge + 1), (rig["winCoin"], rig["kind_lv"]));
        rig.Spin(Rig.Blank);
        Assert.Equal(0, rig["kindCoin"]);
    }

    private sealed class FixedDraw(int draw) : IRandomSource
    {
        public int Next(int count) => count == 2500 ? draw : throw new ArgumentOutOfRangeException(nameof(count));
    }
}
