/*
 * Guards the renderer's shortcut of leaving out what is empty or covered: the picture must come
 * out the same with it and without it. One test draws random piles both ways and compares pixels,
 * and the other checks a single nine-slice by colours and by how many pictures were decoded. The
 * shapes have holes, round corners or empty margins, so taking a picture's whole box as solid
 * would show.
 */
using SkiaSharp;

namespace Tovrel.Engine.Tests;

public sealed class OcclusionTests : DrawingFixture
{
    private readonly string[] shapes = ["shape/ring", "shape/window", "shape/plate"];

    public OcclusionTests() => Resources.Mount(Shapes);

    private Staging.SketchedPictures Shapes { get; } = new Staging.SketchedPictures()
        .Add("shape/ring", 400, 400, canvas => canvas.DrawCircle(200, 200, 150, Stroke(Red, 90)))
        .Add("shape/window", 400, 400, canvas => canvas.DrawRect(0, 0, 400, 400, Stroke(Green, 130)))
        .Add("shape/plate", 400, 400, canvas => canvas.DrawRoundRect(0, 0, 400, 400, 90, 90, new SKPaint { Color = Blue }))
        .Add("shape/sliced", 120, 120, canvas => canvas.DrawRect(30, 30, 60, 60, new SKPaint { Color = Red }), border: 50)
        .Add("shape/white", 40, 40, canvas => canvas.Clear(White));

    [Fact]
    public void LeavingOutWhatIsEmptyOrHiddenChangesNothingThatShows()
    {
        // An image made at run time is never looked into, so a pile of those is drawn in full.
        var images = shapes.ToDictionary(name => name, name => Png.Decode(Shapes.ReadBytes(name + ".png"))!);
        for (int seed = 0; seed < 12; seed++)
        {
            using var culled = Pile(seed, name => new Picture(name));
            using var full = Pile(seed, name => new Picture { Image = images[name] });
            // Slight differences along soft edges are let through: a pixel counts only beyond 48
            // over its three channels, and fewer than ten may.
            int differing = culled.Pixels.Zip(full.Pixels).Count(pair => Distance(pair.First, pair.Second) > 48);
            Assert.True(differing < 10, $"{differing} pixels differ in pile {seed}.");
        }
    }

    [Fact]
    public void ANineSliceHidesOnlyWhereItIsSolid()
    {
        Stage.Add(new Picture("shape/white") { Stretch = Axes.Both });
        var covered = Stage.Add(new Picture("shape/ring") { Size = new(150), X = 300 });
        Stage.Add(new Picture("shape/sliced") { Size = new(1000, 500) });
        // The red starts 30 inside the source and the border of 50 keeps its scale, so at 1000 x
        // 500 it reaches 470 across and 220 down. The points at 475 and -225 lie in the empty
        // margin, where the white must still be drawn.
        AssertShows((covered.X, 0, Red), (465, 215, Red), (475, 0, White), (0, -225, White));
        // White and the nine-slice were decoded. The ring lies wholly behind the red, so its
        // pixels were not needed.
        Assert.Equal(2, Shapes.Reads);
    }

    private static SKPaint Stroke(SKColor colour, float width) =>
        new() { Color = colour, IsStroke = true, StrokeWidth = width, IsAntialias = true };

    private static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    /// <summary>
    /// The same seed must give the same pile whichever way pictures are made, so make must not draw
    /// from random, and the order of the draws matters.
    /// </summary>
    private SKBitmap Pile(int seed, Func<string, Picture> make)
    {
        var random = new Random(seed);
        var pile = new SceneObject();
        pile.Add(new Picture("shape/white") { Size = new(2000), Tint = SKColors.Gray });
        for (int i = 0; i < 9; i++)
        {
            var table = pile.Add(new Turntable { Yaw = Sometimes(40, 0), Position = new(random.Next(-500, 500), random.Next(-300, 300)) });
            // Smaller than any picture put in it, so where it clips it does cut something off.
            var mask = table.AddFacet(0, radius: 0).Add(new SceneObject { Size = new(333), Clip = Sometimes(true, false) });
            var picture = mask.Add(make(shapes[random.Next(shapes.Length)]));
            picture.Size = new(random.Next(380, 700), random.Next(380, 700));
            (picture.Rotation, picture.Scale) = (Sometimes(random.Next(360), 0), new(Sometimes(-1, 1), 1));
            (picture.Alpha, picture.FillAmount, picture.Additive) = (Sometimes(0.5f, 1), Sometimes(0.6f, 1), Sometimes(true, false));
            picture.Fit = Sometimes(Fit.Cover, Sometimes(Fit.Contain, Fit.Stretch));
        }

        using var image = Renderer.Capture(pile, new(-650, -365, 650, 365), new(1300, 730), Black);
        return SKBitmap.FromImage(image);

        // Gives the rare value one time in five. Both arguments are worked out first, so a draw
        // inside one is made whichever is chosen.
        T Sometimes<T>(T rare, T usual) => random.Next(5) == 0 ? rare : usual;
    }
}
