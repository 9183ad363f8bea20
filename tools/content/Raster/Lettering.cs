/*
 * Turns a lettering element into stacked groups of SVG paths. The constructor measures a capital
 * H, then Arrange stores the shape and transform of each visible letter. Draw stacks copies of
 * that list: Outlines works out how far each outline reaches, and Layer writes one copy with given
 * paints and reach. Gradients land in the shared definitions as the layers are made.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Tovrel.ContentBuild.Sheets.Notation;

namespace Tovrel.ContentBuild.Raster;

/// <summary>One line of text as shapes, centred on its capitals: extrusion, outlines, face and gloss, back to front.</summary>
public sealed class Lettering
{
    private const float ExtrusionStep = 0.75f;

    private readonly XElement _source;
    private readonly Definitions _definitions;
    private readonly List<(string Data, string Transform)> _glyphs = [];
    private readonly SKRect _capital;

    public Lettering(XElement source, Fonts fonts, Definitions definitions)
    {
        _source = source;
        _definitions = definitions;
        var size = source.Number("size", 60);
        using var font = new SKFont(fonts.Get(source.Text("font", "display")), size);
        (font.Hinting, font.LinearMetrics, font.Subpixel) = (SKFontHinting.None, true, true);
        using var capital = font.GetGlyphPath(font.GetGlyph('H'));
        // A box around the origin, as tall as the H; at size 60 it runs from -20 to 20 across.
        // Arrange takes its bottom as the baseline, so it must be set first.
        _capital = SKRect.Create(-size / 3, -capital.Bounds.Height / 2, size / 1.5f, capital.Bounds.Height);
        Arrange(font, source.Required("text"));
    }

    public XElement Draw()
    {
        var outlines = Outlines();
        var drawing = new XElement("g", new XAttribute("stroke-linejoin", "round"));
        var depth = _source.Number("depth");
        var side = _source.Text("side", outlines.Count > 0 ? outlines[^1].Paint : "#000");
        // The deepest copy comes first so that nearer ones cover it: a depth of 3 gives drops of
        // 3, 2.25, 1.5 and 0.75.
        for (var drop = depth; drop > 0; drop -= ExtrusionStep)
        {
            var layer = Layer([side], outlines.LastOrDefault().Reach);
            layer.SetAttributeValue("transform", $"translate(0 {drop})");
            drawing.Add(layer);
        }
        drawing.Add(Enumerable.Reverse(outlines).Select(outline => Layer([outline.Paint], outline.Reach)));

        var face = Layer(List(_source.Text("fill", "#fff"), ';'), _source.Number("weight"));
        var finish = _source.Element("effect");
        // The last effect in document order is the innermost, and its group receives the face.
        // This must precede the next line, because finish still has a parent and is therefore
        // added as a copy.
        finish?.DescendantsAndSelf("effect").Last().Element("g")!.Add(face);
        drawing.Add(finish ?? face);
        if (_source.Number("gloss") is > 0 and var gloss)
            drawing.Add(Layer([$"linear({Colours.Fade("#fff", gloss)}, {Colours.Fade("#fff", gloss / 3)} 46, #fff0 48)"], 0));
        return drawing;
    }

    /// <summary>Innermost first; each is given by its own thickness and reaches that much further than the one before.</summary>
    private List<(string Paint, float Reach)> Outlines()
    {
        List<(string, float)> outlines = [];
        var reach = _source.Number("weight");
        foreach (var outline in List(_source.Text("outline", ""), ';'))
        {
            // The last space parts paint from thickness, since a gradient may hold spaces of its
            // own. With weight 1, "#fff 3; #000 2" gives reaches of 4 and 6.
            var gap = outline.LastIndexOf(' ');
            reach += gap > 0 ? Number(outline[gap..]) : throw new FormatException($"the outline '{outline}' needs a paint and a thickness");
            outlines.Add((outline[..gap], reach));
        }
        return outlines;
    }

    private void Arrange(SKFont font, string text)
    {
        var glyphs = font.GetGlyphs(text);
        if (glyphs.Contains((ushort)0))
            throw new FormatException($"the font lacks a letter of '{text}'");
        var spacing = _source.Number("spacing");
        var advances = font.GetGlyphWidths(glyphs);
        var natural = advances.Sum() + spacing * (glyphs.Length - 1);
        // Text is narrowed to fit but not widened: a width of 150 for a natural 200 gives 0.75, a
        // width of 300 gives 1.
        var squeeze = Math.Min(1, _source.Number("width", natural) / natural);
        // The arc is the angle that the whole line spans, so bend is radians per unit and its
        // inverse the radius. With arc 60 over 100 units, a point 50 from the middle turns 30
        // degrees and lands near x 47.7, y 12.8: the ends drop.
        var bend = float.DegreesToRadians(_source.Number("arc")) / (natural * squeeze);
        var pen = -natural / 2;
        foreach (var (i, glyph) in glyphs.Index())
        {
            var along = (pen + advances[i] / 2) * squeeze;
            // The pen moves before blanks are skipped, so a space takes up room and counts for the
            // bounce. It does not count for the paints, which go by drawn letters.
            pen += advances[i] + spacing;
            using var path = font.GetGlyphPath(glyph);
            if (path == null || path.IsEmpty)
                continue;
            path.Transform(SKMatrix.CreateTranslation(-advances[i] / 2, _capital.Bottom));
            path.Transform(SKMatrix.CreateScale(squeeze, 1).PostConcat(SKMatrix.CreateSkew(-_source.Number("slant"), 0)));
            var angle = along * bend;
            var (x, y) = bend == 0 ? (along, 0) : (MathF.Sin(angle) / bend, (1 - MathF.Cos(angle)) / bend);
            var hop = _source.Number("bounce") * (i % 2 == 0 ? -1 : 1);
            var turn = float.RadiansToDegrees(angle) + hop;
            _glyphs.Add((path.ToSvgPathData(), $"translate({Text(x)} {Text(y + hop)}) rotate({Text(turn)})"));
        }
    }

    /// <summary>All letters, grown by the reach. They take the paints in turn, and a gradient turns with its letter.</summary>
    private XElement Layer(string[] paints, float reach) => new("g", _glyphs.Select((glyph, i) =>
    {
        // The box grows with the letter so that a gradient spans its outline too. A stroke
        // straddles the edge, hence a stroke width of twice the reach.
        var paint = _definitions.Paint(paints[i % paints.Length], SKRect.Inflate(_capital, reach, reach));
        return new XElement(
            "path",
            new XAttribute("d", glyph.Data),
            new XAttribute("transform", glyph.Transform),
            new XAttribute("fill", paint),
            new XAttribute("stroke", reach > 0 ? paint : "none"),
            new XAttribute("stroke-width", 2 * reach));
    }));
}
