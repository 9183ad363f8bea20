/*
 * Builds a fixed load that BusyFrame measures. The constructor mounts the sketched pictures, then
 * adds the backdrop, a clipped window holding reels, the particles and the labels. From then on
 * Update moves only reels, which carries the 20 symbols with it.
 */
using SkiaSharp;
using Tovrel.Engine;
using Tovrel.Staging;

namespace Tovrel.Dev.Bench;

/// <summary>A slot frame at its busiest: a backdrop, 20 clipped moving symbols, 300 particles and 30 labels.</summary>
internal sealed class BusyScene : SceneObject
{
    private const int CellWidth = 176;
    private const int CellHeight = 156;

    private readonly SceneObject reels = new();

    public BusyScene()
    {
        var sketches = new SketchedPictures()
            .Add("bench/backdrop", 1680, 960, canvas => Glow(canvas, 1680, 960, SKColors.MediumPurple, SKColors.MidnightBlue))
            .Add("bench/spark", 48, 48, canvas => Glow(canvas, 48, 48, SKColors.Gold, SKColors.Empty));
        for (int i = 0; i < 10; i++)
        {
            // Declared inside the loop, so each drawing callback keeps its own hue, however late
            // it is called.
            var colour = SKColor.FromHsv(i * 36, 80, 100);
            sketches.Add($"bench/{i}", CellWidth, CellHeight, canvas => Glow(canvas, CellWidth, CellHeight, colour, SKColors.Empty));
        }

        Resources.Mount(sketches);
        Add(new Picture("bench/backdrop"));
        Add(new SceneObject { Size = new(5 * CellWidth, 3 * CellHeight), Clip = true }).Add(reels);
        // Rows lie at -312, -156, 0 and 156 for a window three cells high, so one is to spare
        // while reels moves by up to a cell.
        for (int i = 0; i < 20; i++)
            reels.Add(new Picture($"bench/{i % 10}") { Position = new((i % 5 - 2) * CellWidth, (i / 5 - 2) * CellHeight) });

        Add(new Particles("bench/spark")
        {
            Size = new(1000, 500),
            Rate = 600,
            Limit = 300,
            Life = (1, 2),
            StartSize = (16, 40),
            Spin = (-180, 180),
            Prewarm = true,
            Additive = true,
        });

        var amount = new TextStyle(24) { Font = Font.Display, Outline = new(0xFF000000, 2), Gradient = new(0xFFFFFFFF, 0xFFFFD700) };
        for (int i = 0; i < 30; i++)
        {
            var label = Add(i % 2 == 0 ? new Label($"{i * 1234567:N0}", amount) : new Label("WIN 당첨 獎金", 20));
            // The whole-number i / 10 is the row: label 25 is in column 5 of row 2, at (62.5,
            // 300).
            label.Position = new((i % 10 - 4.5f) * 125, i / 10 * 300 - 300);
        }
    }

    /// <summary>
    /// The remainder carries over what goes past a cell, so the wrap does not disturb the speed.
    /// </summary>
    protected override void Update() => reels.Y = (reels.Y + 1500 * Time.Delta) % CellHeight;

    private static void Glow(SKCanvas canvas, float width, float height, SKColor inner, SKColor outer)
    {
        // The three colours are evenly spaced: inner is solid to a quarter of the height and fades
        // to outer at half of it, and Clamp continues outer into the corners.
        using var shader = SKShader.CreateRadialGradient(
            new(width / 2, height / 2), height / 2, [inner, inner, outer], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
