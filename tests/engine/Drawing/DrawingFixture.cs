using SkiaSharp;
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

/// <summary>A stage with two small pictures, and a way to look at what it shows.</summary>
public abstract class DrawingFixture : IDisposable
{
    protected static readonly SKColor Red = SKColors.Red;
    protected static readonly SKColor Green = SKColors.Lime;
    protected static readonly SKColor Blue = SKColors.Blue;
    protected static readonly SKColor Black = SKColors.Black;
    protected static readonly SKColor White = SKColors.White;

    protected DrawingFixture() => Resources.Mount(Sketches);

    protected Stage Stage { get; } = new();

    /// <summary>"test/white" is 40 x 20; "test/frame" is 60 x 60, green inside a red nine-slice border of 10.</summary>
    protected SketchedPictures Sketches { get; } = new SketchedPictures()
        .Add("test/white", 40, 20, canvas => canvas.Clear(White))
        .Add("test/frame", 60, 60, DrawFrame, border: 10);

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Box Square(SKColor colour, float side = 100) => new(colour) { Size = new(side) };

    protected static SKBitmap Look()
    {
        using var image = Renderer.Capture();
        return SKBitmap.FromImage(image);
    }

    /// <summary>Checks the colours at points of the root's space.</summary>
    protected static void AssertShows(params (float X, float Y, SKColor Colour)[] expected)
    {
        using var screen = Look();
        foreach (var (x, y, colour) in expected)
        {
            var pixel = Screen.ToPixels(new(x, y));
            var seen = screen.GetPixel((int)pixel.X, (int)pixel.Y);
            int difference = Math.Abs(seen.Red - colour.Red) + Math.Abs(seen.Green - colour.Green) + Math.Abs(seen.Blue - colour.Blue);
            Assert.True(difference <= 6, $"({x}, {y}) shows {seen}, not {colour}.");
        }
    }

    private static void DrawFrame(SKCanvas canvas)
    {
        canvas.Clear(Red);
        canvas.ClipRect(new(10, 10, 50, 50));
        canvas.Clear(Green);
    }
}
