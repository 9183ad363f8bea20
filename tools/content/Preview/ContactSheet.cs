/*
 * Lays out the requested pictures in rows and saves them as one captioned PNG. Save selects from
 * the library, has the builder draw the selection, lets Arrange compute one area per picture, and
 * paints each bitmap into its area.
 */
using SkiaSharp;
using Tovrel.ContentBuild.Raster;
using Tovrel.ContentBuild.Sheets;

namespace Tovrel.ContentBuild.Preview;

/// <summary>Many pictures with their names on one page, at design size; big ones are reduced unless they are alone.</summary>
public static class ContactSheet
{
    private const int Width = 1720;
    private const int Gap = 10;
    private const int Caption = 18;
    private const float Widest = 840;

    public static void Save(string png, ContentTree tree, Builder builder, string[] wanted)
    {
        var library = new Library(tree);
        var chosen = library.Pictures.Values.Where(picture => wanted.Any(what => Matches(picture, what)));
        // Tallest first puts pictures of similar height in the same row, which wastes less space.
        var drawn = builder.Draw(library, chosen.OrderByDescending(picture => picture.Height));
        if (drawn.Length == 0)
            throw new ContentException(tree.Root, $"no picture matches '{string.Join(' ', wanted)}'");

        // Areas are computed from the drawn array itself, since the later Zip pairs picture and
        // area by position.
        var areas = Arrange([.. drawn.Select(item => item.Picture)]);
        // The extra width leaves room for a caption that runs past the rightmost picture, the
        // extra height for the captions of the last row.
        using var board = new Board((int)areas.Max(area => area.Right) + 60, (int)areas.Max(area => area.Bottom) + Caption + Gap);
        using var font = new SKFont(new Fonts(tree.FullPath("node_modules")).Get("body"), 12);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var shade = new SKPaint { Color = SKColors.Black.WithAlpha(30) };
        foreach (var ((picture, bitmap), area) in drawn.Zip(areas))
        {
            board.Canvas.DrawRect(area, shade);
            board.Draw(bitmap, area);
            board.Canvas.DrawText(Path.GetFileName(picture.Name), area.Left, area.Bottom + 13, SKTextAlign.Left, font, ink);
        }
        board.Save(png);
    }

    /// <summary>
    /// Both paths are made absolute first, so a relative argument is resolved against the current
    /// directory, and a folder selects the sheets below it.
    /// </summary>
    private static bool Matches(Picture picture, string what) =>
        picture.Name.StartsWith(what, StringComparison.Ordinal)
        || Path.GetFullPath(Sheet.Of(picture.Source).Path).StartsWith(Path.GetFullPath(what), StringComparison.Ordinal);

    private static List<SKRect> Arrange(Picture[] pictures)
    {
        List<SKRect> areas = [];
        float x = Gap, y = Gap;
        foreach (var picture in pictures)
        {
            // A picture 1680 wide is halved to 840, and narrower ones than 840 are not enlarged.
            var scale = pictures.Length == 1 ? 1 : Math.Min(1, Widest / picture.Width);
            // Two pictures of 840 share a row, as the second starts at 860 and ends at 1700; a
            // third would start at 1710 and wraps. The count check keeps the first picture from
            // wrapping.
            if (areas.Count > 0 && x + picture.Width * scale > Width)
                (x, y) = (Gap, areas.Max(area => area.Bottom) + Caption + Gap);
            areas.Add(SKRect.Create(x, y, picture.Width * scale, picture.Height * scale));
            // Narrow pictures still advance by at least 70, to give their captions some room.
            x += Math.Max(picture.Width * scale, 70) + Gap;
        }
        return areas;
    }
}
