/*
 * Turns let, repeat and for into the scopes in which their children run, each nested in the
 * caller's scope, so that no pass sees another's variables. Let is evaluated at once; Repeat and
 * For are iterators, so their faults surface while the caller enumerates.
 */
using System.Xml.Linq;
using static Tovrel.ContentBuild.Sheets.Notation;

namespace Tovrel.ContentBuild.Sheets;

/// <summary>The elements that run their children once for each of a series of scopes.</summary>
public static class Loops
{
    /// <returns>Null for any other element.</returns>
    public static IEnumerable<Scope>? Passes(XElement element, Scope scope) => element.Name.LocalName switch
    {
        "let" => [Let(element, scope)],
        "repeat" => Repeat(element, scope),
        "for" => For(element, scope),
        _ => null,
    };

    private static Scope Let(XElement element, Scope scope)
    {
        var inner = scope.Inner();
        // Filled from the inner scope in written order, so an attribute can use the ones before
        // it, as b does in a="2" b="{a}".
        foreach (var attribute in element.Attributes())
            inner[attribute.Name.LocalName] = inner.Fill(attribute.Value);
        return inner;
    }

    private static IEnumerable<Scope> Repeat(XElement element, Scope scope)
    {
        var count = (int)Number(scope.Fill(element.Required("count")));
        // One source serves the whole loop, so the passes continue one series and draw nothing
        // from the outer source.
        var random = element.Attribute("seed") is { } seed ? new Random((int)Number(scope.Fill(seed.Value))) : null;
        for (var i = 0; i < count; i++)
        {
            var inner = scope.Inner(random);
            inner[element.Text("index", "i")] = Text(i);
            // Five passes give 0, 0.25, 0.5, 0.75 and 1; the maximum makes a single pass give 0
            // instead of 0 / 0.
            inner["t"] = Text(i / Math.Max(1.0, count - 1));
            yield return inner;
        }
    }

    private static IEnumerable<Scope> For(XElement element, Scope scope)
    {
        var names = List(element.Required("each"), ',');
        // Filled before it is split, so the result of an expression can itself supply several rows
        // or values.
        foreach (var (i, row) in List(scope.Fill(element.Required("in")), ';').Index())
        {
            var values = List(row, ',');
            if (values.Length != names.Length)
                throw new FormatException($"'{row}' must give {names.Length} values, with commas between them");
            var inner = scope.Inner();
            inner[element.Text("index", "i")] = Text(i);
            foreach (var (name, value) in names.Zip(values))
                inner[name] = value;
            yield return inner;
        }
    }
}
