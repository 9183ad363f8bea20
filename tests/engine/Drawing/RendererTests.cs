/*
 * Checks the renderer as a whole: canvas size, button shading, layers, inherited looks, hidden
 * pictures and capture. Most tests build a small tree on the stage and compare colours at chosen
 * points, which AssertShows turns from canvas units into pixels. The last captures a branch by
 * itself and reads the image back from PNG.
 */
using SkiaSharp;

namespace Tovrel.Engine.Tests;

public sealed class RendererTests : DrawingFixture
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2520, 1080, 1680, 720)]
    [InlineData(640, 480, 1280, 960)]
    public void TheCanvasGrowsAroundTheDesignArea(int pixelWidth, int pixelHeight, float width, float height)
    {
        // The scale is the smaller of width / 1280 and height / 720. For 640 x 480 that is 0.5, so
        // the canvas is 1280 wide and 480 / 0.5 = 960 high.
        Screen.Resize(pixelWidth, pixelHeight);
        Stage.Add(Square(Red)).Dock = At.BottomRight;

        Assert.Equal(new(width, height), Screen.Size);
        Assert.Equal(new(-width / 2, -height / 2), Screen.ToWorld(Vector2.Zero));
        AssertShows((width / 2 - 95, height / 2 - 95, Red), (width / 2 - 105, height / 2 - 95, Black));
    }

    /// <summary>A face of (200, 100, 40) lights up under the pointer, darkens when pressed and turns grey when disabled.</summary>
    [Theory]
    [InlineData("rest", 0xFFC86428)]
    [InlineData("hover", 0xFFE1702D)]
    [InlineData("press", 0xFFA95422)]
    [InlineData("disabled", 0xFF575757)]
    [InlineData("unshaded hover", 0xFFC86428)]
    public void AButtonShadesItsFaceByItsState(string state, uint colour)
    {
        // Hover is the face times 1.125, so 200 becomes 225. Press is three quarters of that, 169.
        var button = Stage.Add(new Button { Bounce = 0, Shaded = !state.StartsWith("unshaded", StringComparison.Ordinal) });
        button.Add(new Box(0xFFC86428) { Size = new(200, 100) });
        button.Interactable = state != "disabled";
        // A press needs the pointer on the button as well, so that state queues both events.
        if (state != "rest")
            Stage.Queue.PointerMove(Vector2.Zero);
        if (state == "press")
            Stage.Queue.PointerDown(Vector2.Zero);
        Stage.Step();

        AssertShows((0, 0, new SKColor(colour)));
    }

    [Fact]
    public void ALayerLeavesTheOrderAndTheMaskOfItsTree()
    {
        var mask = Stage.Add(new SceneObject { Size = new(100), Clip = true });
        mask.Add(new Box(Red) { Size = new(400, 40), Y = -30 });
        mask.Add(new Box(Green) { Size = new(400, 40), Y = 30, Layer = 1 });
        Stage.Add(new Box(Blue) { Size = new(20, 200) });
        Stage.Add(new Box(White) { Size = new(300, 200), Layer = -1 });

        // Red is cut at the mask's edge, 50, and lies under blue, which comes later in the tree.
        // Green on layer 1 is above blue and runs out of the mask to 180, while white on layer -1
        // is behind them though it was added last.
        AssertShows((40, -30, Red), (100, -30, White), (0, -30, Blue), (0, 30, Green), (180, 30, Green));
    }

    [Fact]
    public void OpacityBrightnessAndGreyPassDownTheTree()
    {
        var group = Stage.Add(new SceneObject { Alpha = 0.5f });
        group.Add(Square(Red)).Alpha = 0.5f;
        group.Add(new Picture("test/white") { X = 200, Tint = Green });
        // Alphas multiply: 0.5 * 0.5 * 255 is 64.
        AssertShows((0, 0, new(64, 0, 0)), (200, 0, new(0, 128, 0)));

        (group.Alpha, group.Brightness, group.Grey) = (1, 0.5f, true);
        // Green counts 0.587 towards grey, so 255 * 0.587 * 0.5 gives 75.
        AssertShows((200, 0, new(75, 75, 75)));

        group.Active = false;
        AssertShows((200, 0, Black));
    }

    [Fact]
    public void OnlyWhatAnOpaqueCoverHidesIsLeftOut()
    {
        Stage.Add(new Picture("test/frame"));
        var cover = Stage.Add(new Box(Blue) { Stretch = Axes.Both });
        AssertShows((0, 0, Blue));
        // The opaque cover hides the frame, so its pixels are not even decoded.
        Assert.Equal(0, Sketches.Reads);

        cover.Alpha = 0.5f;
        AssertShows((0, 0, new(0, 127, 128)));

        cover.Alpha = 1;
        // Adding the cover here moves it under a clip 10 wide. What it hides must be judged by the
        // clipped part and not by its size of 2000, or the frame at (15, 0) would be lost.
        Stage.Add(new SceneObject { Size = new(10), Clip = true }).Add(cover).Size = new(2000);
        AssertShows((0, 0, Blue), (15, 0, Green));
    }

    [Fact]
    public void ABranchIsCapturedAloneAndSurvivesAsPng()
    {
        Stage.Add(Square(Blue, 1000));
        var branch = Stage.Add(new SceneObject { X = 300 });
        branch.Add(Square(Red)).X = 50;

        // The area is in the branch's own space, so its X of 300 plays no part. One pixel is 10
        // units, and the red square from 0 to 100 begins at pixel 10. The blue behind is outside
        // the branch and leaves pixel 9 empty.
        using var image = Renderer.Capture(branch, new(-100, -50, 100, 50), new(20, 10), SKColors.Empty);
        byte[] png = Png.Encode(image);
        using var read = SKBitmap.FromImage(Png.Decode(png));

        Assert.Equal([SKColors.Empty, Red], [read.GetPixel(9, 5), read.GetPixel(10, 5)]);
        Assert.Null(Png.Decode(png.AsSpan(0, png.Length / 2)));
    }
}
