/*
 * Fills in and checks a picture's attributes when it is declared, but keeps the element and the
 * scope, so that its content can later use the variables of the same loop pass.
 */
using System.Xml.Linq;

namespace Tovrel.ContentBuild.Sheets;

/// <summary>A declared picture, not yet drawn. Sizes are in design units; the border is left, top, right, bottom.</summary>
public sealed record Picture(string Name, float Width, float Height, float[]? Border, XElement Source, Scope Scope)
{
    public static Picture Read(XElement element, Scope scope)
    {
        var border = element.Attribute("border") is { } given ? Notation.Numbers(scope.Fill(given.Value)) : null;
        if (border is { Length: not (1 or 2 or 4) })
            throw new FormatException("a border has one, two or four numbers");
        // A short border repeats up to four: "8 4" gives left 8, top 4, right 8 and bottom 4.
        // Without the attribute it stays null.
        var picture = new Picture(
            Sheet.Of(element).Prefix + scope.Fill(element.Required("name")),
            Notation.Number(scope.Fill(element.Required("width"))),
            Notation.Number(scope.Fill(element.Required("height"))),
            border == null ? null : [.. Enumerable.Range(0, 4).Select(i => border[i % border.Length])],
            element,
            scope);
        return picture is { Width: >= 1, Height: >= 1 } ? picture : throw new FormatException("a picture needs a size");
    }
}
