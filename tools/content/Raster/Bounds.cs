/*
 * Estimates the rectangle that an SVG element covers. Of takes the element's own area and maps it
 * through its transform, while Own measures a shape or, for a group, joins the results of Of for
 * its children, so the two recurse down the tree. Unreadable paths and transforms raise a
 * FormatException.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Tovrel.ContentBuild.Sheets.Notation;

namespace Tovrel.ContentBuild.Raster;

/// <summary>The area that a drawing covers, strokes included: an effect works on that area only, which keeps big pictures quick.</summary>
public sealed record Bounds(SKRect Area)
{
    /// <summary>In the parent's coordinates. An annotation of this type on an element stands for its content.</summary>
    public static SKRect Of(XElement element)
    {
        // An annotation replaces only the measured content; the element's transform still applies
        // to it.
        var area = element.Annotation<Bounds>()?.Area ?? Own(element);
        // The last transform in the list acts first, hence the reversal: with translate(10)
        // scale(2), a span of 0 to 5 becomes 0 to 10 and then 10 to 20. MapRect returns an upright
        // box, so a rotation can enlarge the area.
        return Calls(element.Text("transform", "")).Reverse().Aggregate(area, (inner, call) => Matrix(call).MapRect(inner));
    }

    private static SKRect Own(XElement e)
    {
        // Empty children are left out because their zero rectangle would stretch the union to the
        // origin.
        if (e.Name == "g")
            return e.Elements().Select(Of).Where(area => !area.IsEmpty).DefaultIfEmpty().Aggregate(SKRect.Union);
        // A circle has only r, which stands in for both radii.
        var (rx, ry) = (e.Number("rx", e.Number("r")), e.Number("ry", e.Number("r")));
        // Points after an initial M are read as line ends, so a polygon's list can be parsed as
        // path data. The target of a use element is not looked up; a large square around the
        // origin stands for it.
        var area = e.Name.LocalName switch
        {
            "rect" => SKRect.Create(e.Number("x"), e.Number("y"), e.Number("width"), e.Number("height")),
            "circle" or "ellipse" => SKRect.Create(e.Number("cx") - rx, e.Number("cy") - ry, 2 * rx, 2 * ry),
            "line" => new SKRect(e.Number("x1"), e.Number("y1"), e.Number("x2"), e.Number("y2")).Standardized,
            "polygon" or "polyline" => OfPath("M" + e.Required("points")),
            "path" => OfPath(e.Required("d")),
            "use" => SKRect.Create(-2000, -2000, 4000, 4000),
            _ => SKRect.Empty,
        };
        // The width is inherited from the nearest element that sets it, else 1. The full width is
        // added on each side, though a stroke reaches out by half, which leaves some room for
        // corners.
        var stroke = e.AncestorsAndSelf().FirstOrDefault(owner => owner.Attribute("stroke-width") != null)?.Number("stroke-width") ?? 1;
        return area.IsEmpty ? area : SKRect.Inflate(area, stroke, stroke);
    }

    private static SKRect OfPath(string data)
    {
        using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"cannot read the path '{data}'");
        return path.Bounds;
    }

    /// <summary>
    /// SVG lists a matrix by columns and SKMatrix takes rows, hence a, c, x before b, d, y. A known
    /// name with an unexpected number of arguments is refused as well.
    /// </summary>
    private static SKMatrix Matrix((string Name, string Arguments) call) => (call.Name, Numbers(call.Arguments)) switch
    {
        ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
        ("scale", [var both]) => SKMatrix.CreateScale(both, both),
        ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
        ("rotate", [var angle]) => SKMatrix.CreateRotationDegrees(angle),
        ("rotate", [var angle, var x, var y]) => SKMatrix.CreateRotationDegrees(angle, x, y),
        ("skewX", [var angle]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(angle)), 0),
        ("skewY", [var angle]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(angle))),
        ("matrix", [var a, var b, var c, var d, var x, var y]) => new SKMatrix(a, c, x, b, d, y, 0, 0, 1),
        _ => throw new FormatException($"cannot read the transform {call.Name}({call.Arguments})"),
    };
}
