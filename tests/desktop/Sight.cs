using System.Numerics;

namespace Tovrel.Desktop.Tests;

/// <summary>Where a widget lies on a 1280 x 720 screen and its mean colour there, by which to know it on a real display.</summary>
internal sealed record Sight(string Name, SKRectI Box, Vector3 Colour)
{
    private const int Samples = 20;
    private const float Tolerance = 7;

    /// <summary>Waits until the widget can be clicked and has come to rest.</summary>
    public static Sight Of(Stage stage, string name)
    {
        stage.RunUntil(() => stage.CanClick(name));
        stage.Run(3);
        var target = stage.Reachable(name);
        var box = SKRectI.Round(target.WorldMatrix.MapRect((target as Widget)?.HitBox ?? target.Bounds));
        box.Offset(640, 360);
        box.Intersect(new SKRectI(0, 0, 1280, 720));
        using var image = stage.Capture();
        using var screen = SKBitmap.FromImage(image);
        return new(name, box, Mean(screen, box));
    }

    /// <summary>The same widget in a window whose top left corner lies at that point of the display.</summary>
    public Sight In(SKPointI origin)
    {
        var box = Box;
        box.Offset(origin);
        return this with { Box = box };
    }

    public bool IsOn(SKBitmap screen) => Vector3.Distance(Mean(screen, Box), Colour) < Tolerance;

    private static Vector3 Mean(SKBitmap screen, SKRectI box) => Enumerable.Range(0, Samples * Samples)
        .Select(i => screen.GetPixel(box.Left + i % Samples * box.Width / Samples, box.Top + i / Samples * box.Height / Samples))
        .Aggregate(Vector3.Zero, (sum, pixel) => sum + new Vector3(pixel.Red, pixel.Green, pixel.Blue)) / (Samples * Samples);
}
