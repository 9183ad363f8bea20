/*
 * Composes one machine's backdrop, reels, symbols, cabinet and logo into a single PNG. Save lists
 * the layers from back to front with their centre positions, drops those the library lacks, has
 * the rest drawn, and paints them in that order under two bars.
 */
using SkiaSharp;
using Tovrel.ContentBuild.Sheets;

namespace Tovrel.ContentBuild.Preview;

/// <summary>A machine's standard pictures in their places on a 16:9 screen, to judge them together without running the game.</summary>
public static class MockScreen
{
    private const float Zoom = 1.25f;

    public static void Save(string png, ContentTree tree, Builder builder, string machine, bool free)
    {
        var library = new Library(tree);
        var symbols = library.Pictures.Keys.Where(name => name.StartsWith($"{machine}/symbols/", StringComparison.Ordinal)).ToArray();
        // The fixed seed gives the same arrangement on each run. Symbols then repeat as needed to
        // fill five columns, 176 apart, and three rows at -144, 12 and 168.
        new Random(7).Shuffle(symbols);
        (string Name, float X, float Y)[] layers =
        [
            ($"{machine}/backdrop{(free ? "_free" : "")}", 0, 0),
            ($"{machine}/reel_back", 0, 12),
            .. Enumerable.Range(0, symbols.Length > 0 ? 15 : 0)
                .Select(i => (symbols[i % symbols.Length], i % 5 * 176f - 352, i / 5 * 156f - 144)),
            ($"{machine}/cabinet", 0, 12),
            ($"{machine}/logo", 0, -262),
        ];
        // Filtering comes before drawing because the lookup needs every name to exist, and Zip
        // pairs layers with bitmaps by position.
        layers = [.. layers.Where(layer => library.Pictures.ContainsKey(layer.Name))];
        var drawn = builder.Draw(library, layers.Select(layer => library.Pictures[layer.Name]));

        using var board = new Board((int)(1280 * Zoom), (int)(720 * Zoom));
        board.Canvas.Scale(Zoom);
        // Puts the origin at the screen's centre, in design units because the scale was set first.
        board.Canvas.Translate(640, 360);
        using var bar = new SKPaint { Color = new SKColor(0x1c, 0x0f, 0x45, 0xf0) };
        // Layer positions are picture centres, so half the size is taken off to get the top left
        // corner.
        foreach (var ((_, x, y), (picture, bitmap)) in layers.Zip(drawn))
            board.Draw(bitmap, SKRect.Create(x - picture.Width / 2, y - picture.Height / 2, picture.Width, picture.Height));
        board.Canvas.DrawRect(-640, -360, 1280, 60, bar);
        board.Canvas.DrawRect(-640, 276, 1280, 84, bar);
        board.Save(png);
    }
}
