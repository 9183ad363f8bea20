/*
 * Lowers the sheet's own elements to SVG that the drawing library can read. Write copies the
 * picture into a centred group, and Lower walks that tree, replacing motifs, lettering, effects
 * and clips in place through Become and normalising paints. Filters, clip paths and gradients
 * gather in the shared definitions along the way. Those and the motif counter build up over the
 * writer's life, so each picture needs its own writer.
 */
using System.Xml.Linq;
using SkiaSharp;
using Tovrel.ContentBuild.Sheets;

namespace Tovrel.ContentBuild.Raster;

/// <summary>Rewrites an expanded picture as plain SVG, with its origin at the centre.</summary>
public sealed class SvgWriter(Fonts fonts, Motifs motifs)
{
    private readonly Definitions _definitions = new();
    private int _motifCount;

    public string Write(XElement picture)
    {
        var (width, height) = (picture.Number("width"), picture.Number("height"));
        // The elements still belong to the picture, so they are added as copies and the caller's
        // tree stays unchanged.
        var body = new XElement("g", new XAttribute("transform", $"translate({width / 2} {height / 2})"), picture.Elements());
        Lower(body);
        // Lower must have run by now, since it fills the definitions. The nodes carry no namespace
        // and take on the wrapper's when this text is parsed.
        return $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>{_definitions.Element}{body}</svg>";
    }

    private static void Become(XElement element, XElement drawing)
    {
        // Keeps what acts on the result as a whole. The other attributes, such as size or fill,
        // have been used up by the drawing.
        element.ReplaceAll(element.Attributes().Where(a => a.Name.LocalName is "transform" or "opacity" or "clip-path" or "mask"), drawing);
        element.Name = "g";
    }

    /// <summary>The SVG library multiplies a colour matrix's last column by 255, which Skia does not expect.</summary>
    private static void ShrinkOffsets(XElement matrix)
    {
        var values = Notation.Numbers(matrix.Required("values")).Select((value, i) => i % 5 == 4 ? value / 255 : value);
        matrix.SetAttributeValue("values", string.Join(' ', values.Select(value => value.ToString("0.########"))));
    }

    /// <summary>
    /// The SVG library draws a filter's source without the effects inside it, except as the upper input of a composite.
    /// So the source is taken that way once, and everything else reads that copy.
    /// </summary>
    private static void NameSource(XElement filter)
    {
        // Renaming comes before the copy is inserted; otherwise the copy's own SourceGraphic would
        // be renamed and refer to itself.
        foreach (var input in filter.Descendants().Attributes().Where(input => input.Value is "SourceGraphic" or "SourceAlpha"))
            input.Value = "Whole" + input.Value;
        // A first primitive without an input reads the source by default. With others put before
        // it, it would read the last of their results instead, so its input is spelled out.
        filter.Elements().First().SetAttributeValue("in", filter.Elements().First().Text("in", "WholeSourceGraphic"));
        filter.AddFirst(XElement.Parse("""
            <filter>
              <feFlood flood-opacity='0' result='nothing'/>
              <feComposite in='SourceGraphic' in2='nothing' operator='over' result='WholeSourceGraphic'/>
              <feColorMatrix values='0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 1 0' result='WholeSourceAlpha'/>
            </filter>
            """).Elements());
    }

    private void Lower(XElement element)
    {
        if (element.Name == "motif")
        {
            Become(element, motifs.Draw(element, _definitions, _motifCount++));
            // The icon's markup is not walked: Draw has already put in its paints. Lettering does
            // go on below, because its face may hold effects that still need lowering.
            return;
        }
        if (element.Name == "lettering")
            Become(element, new Lettering(element, fonts, _definitions).Draw());
        // Children go first, so that nested effects and clips have recorded their bounds by the
        // time an outer effect measures its content.
        foreach (var child in element.Elements().ToList())
            Lower(child);

        if (element.Name == "effect")
            LowerEffect(element);
        else if (element.Name == "clip")
            LowerClip(element);
        else if (element.Name == "feColorMatrix" && element.Text("type", "matrix") == "matrix")
            ShrinkOffsets(element);
        LowerPaint(element, "fill", "fill-opacity");
        LowerPaint(element, "stroke", "stroke-opacity");
        LowerPaint(element, "stop-color", "stop-opacity");
        LowerPaint(element, "flood-color", "flood-opacity");
    }

    private void LowerEffect(XElement effect)
    {
        var (filter, content) = (effect.Elements().First(), effect.Elements().Last());
        var reach = effect.Number("reach") + 2;
        // The filter area is the content's bounds plus the reach and a margin of 2, rounded
        // outwards: bounds of -50 to 50 with reach 6 give -58 to 58.
        var area = SKRectI.Ceiling(SKRect.Inflate(Bounds.Of(content), reach, reach), outwards: true);
        filter.Remove();
        filter.ReplaceAttributes(XElement.Parse($"""
            <filter filterUnits='userSpaceOnUse' color-interpolation-filters='sRGB'
                x='{area.Left}' y='{area.Top}' width='{area.Width}' height='{area.Height}'/>
            """).Attributes());
        NameSource(filter);
        // Detached first, because a node that still has a parent would be added as a copy, and
        // copies lose annotations such as Bounds.
        content.Remove();
        var filtered = new XElement("g", new XAttribute("filter", _definitions.Add(filter)), content);
        filtered.AddAnnotation(new Bounds(area));
        Become(effect, filtered);
    }

    private void LowerClip(XElement clip)
    {
        var shape = new XElement("path", new XAttribute("d", clip.Required("d")), new XAttribute("clip-rule", "evenodd"));
        var clipped = new XElement("g", new XAttribute("clip-path", _definitions.Add(new XElement("clipPath", shape))));
        var children = clip.Elements().ToList();
        children.Remove();
        clipped.Add(children);
        // The bounds are those of the clip shape, however far the children extend beyond it.
        clipped.AddAnnotation(new Bounds(Bounds.Of(shape)));
        Become(clip, clipped);
    }

    private void LowerPaint(XElement element, string name, string opacityName)
    {
        if (element.Attribute(name) is not { } paint)
            return;
        if (paint.Value is ['#', ..] && Colours.Parse(paint.Value) is var colour)
        {
            paint.Value = Colours.Opaque(colour);
            // The colour's alpha multiplies an opacity that is already there: #ff000080 with
            // fill-opacity 0.5 becomes #ff0000 with about 0.25.
            if (colour.A < 255)
                element.SetAttributeValue(opacityName, Notation.Text(element.Number(opacityName, 1) * colour.A / 255));
        }
        else
        {
            paint.Value = _definitions.Paint(paint.Value);
        }
    }
}
