/*
 * Checks how a picture gets its size, how it is fitted, sliced and filled, and when its pixels are
 * decoded and dropped. The fixture's Sketches count their reads in Reads, which is how the tests
 * tell a kept picture from one decoded again.
 */
namespace Tovrel.Engine.Tests;

public sealed class PictureTests : DrawingFixture
{
    [Fact]
    public void APictureTakesEachSourcesSizeUntilItIsGivenOne()
    {
        // Only the width is given, so the height goes on following the source, from 20 to 60.
        var picture = new Picture("test/white") { Width = 40 };
        Assert.Equal(new(40, 20), picture.Size);

        picture.Source = "test/frame";
        Assert.Equal(new(40, 60), picture.Size);
        Assert.Equal(Screen.Size, Stage.Add(new Picture("test/frame") { Stretch = Axes.Both }).Size);
    }

    [Fact]
    public void ANineSliceKeepsItsBorder()
    {
        Stage.Add(new Picture("test/frame") { Size = new(600, 300) });
        // A plainly stretched border would be 10 * 600 / 60 = 100 wide, and -280 would still be
        // red.
        AssertShows((-292, 0, Red), (-280, 0, Green), (0, 142, Red), (0, 135, Green));
    }

    [Fact]
    public void ContainShowsAllAndCoverFillsTheBox()
    {
        Stage.Add(new Picture("test/white") { Size = new(200), Fit = Fit.Contain, X = -300 });
        Stage.Add(new Picture("test/frame") { Size = new(300, 100), Fit = Fit.Cover });
        // Contain scales 40 x 20 by 5 to 200 x 100, leaving the box empty beyond 50 up and down.
        // Cover scales 60 x 60 by 5 to 300 x 300 and cuts it to 100 high, so the border, now 50
        // wide, shows at the sides but not at the bottom.
        AssertShows((-205, 45, White), (-300, 55, Black), (-110, 0, Red), (0, 48, Green), (0, 55, Black));
    }

    /// <summary>
    /// The quarter is taken from the left, from the bottom, or as the top right corner. The red
    /// square drawn afterwards must be untouched by the fill.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Horizontal, -60, 0, -40, 0)]
    [InlineData(FillMode.Vertical, 0, 60, 0, 40)]
    [InlineData(FillMode.Radial, 95, -95, 50, 10)]
    public void AQuarterFillShowsAQuarter(FillMode mode, float shownX, float shownY, float hiddenX, float hiddenY)
    {
        Stage.Add(new Picture("test/white") { Size = new(200), FillMode = mode, FillAmount = 0.25f });
        Stage.Add(Square(Red)).X = 400;
        AssertShows((shownX, shownY, White), (hiddenX, hiddenY, Black), (400, 0, Red));
    }

    [Fact]
    public void PixelsAreDecodedOnceWhenNeededAndGoWithTheirPackage()
    {
        Stage.Add(Square(Red));
        Stage.Add(new Picture("test/white") { Tint = Blue, Additive = true });
        Assert.Equal(0, Sketches.Reads);

        // The start of a name is enough. The read happens by the next step, and drawing then adds
        // none.
        Pictures.Preload("test/wh");
        Stage.Step();
        Assert.Equal(1, Sketches.Reads);
        AssertShows((0, 0, new(255, 0, 255)));
        Assert.Equal(1, Sketches.Reads);

        Resources.Unmount(Sketches);
        // The picture vanishes with its package while the stage goes on, and it comes back by
        // itself once the package is mounted again.
        AssertShows((0, 0, Red));
        Stage.Log.ExpectError("test/white");
        Stage.Add(new Picture("test/white"));

        Resources.Mount(Sketches);
        AssertShows((0, 0, new(255, 0, 255)));
    }

    [Fact]
    public void TrimmingKeepsWhatIsOnScreenAndDecodesTheRestAgainWhenShown()
    {
        Stage.Add(new Picture("test/white") { X = -200 });
        var later = Stage.Add(new Picture("test/frame") { X = 200 });
        AssertShows((-200, 0, White), (200, 0, Green));
        Assert.Equal(2, Sketches.Reads);

        later.Active = false;
        // Frames must pass without the second picture before trimming, so that it no longer counts
        // as on screen.
        Stage.Step(2);
        AssertShows((-200, 0, White), (200, 0, Black));
        Pictures.Trim();
        Stage.Step();
        AssertShows((-200, 0, White));
        Assert.Equal(2, Sketches.Reads);

        later.Active = true;
        AssertShows((-200, 0, White), (200, 0, Green));
        // Two first reads and one more for the trimmed frame. The white picture stayed on screen
        // and was not read again.
        Assert.Equal(3, Sketches.Reads);
    }
}
