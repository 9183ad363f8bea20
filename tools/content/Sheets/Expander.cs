/*
 * Expands a picture's sheet markup into a tree of plain elements and effects. Body sets up the
 * picture's scope, and Children and Element recurse through the markup: loops repeat their
 * content, slots insert what the caller wrote, and art and parts are replaced by groups. Finish
 * then applies placement and effects to each resulting node. One Expander serves one call of
 * Expand, because the instance and depth counters run through the whole recursion. Random numbers
 * start from a fixed seed, so the same input gives the same text.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using static Tovrel.ContentBuild.Sheets.Notation;

namespace Tovrel.ContentBuild.Sheets;

/// <summary>
/// Writes one picture out in full: parts, loops, expressions and names are resolved. The result depends on no other sheet,
/// so its text is the key under which the bitmap is cached.
/// </summary>
public sealed partial class Expander
{
    /// <summary>
    /// Counted in calls of Children, so groups and loops use up levels as well as parts. The limit
    /// turns endless recursion into an error before the stack runs out.
    /// </summary>
    private const int DeepestNesting = 120;

    /// <summary>
    /// Names that pass through as they are. Apart from loops, slot, art and filter primitives,
    /// other names are looked up as parts.
    /// </summary>
    private static readonly HashSet<string> Primitives =
    [
        "g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "defs", "use", "clipPath", "mask", "pattern",
        "linearGradient", "radialGradient", "stop", "filter", "motif", "lettering", "clip",
    ];

    /// <summary>
    /// Elements whose x, y, rotate and scale become a transform. On rect and use, x and y are SVG
    /// geometry and must stay attributes.
    /// </summary>
    private static readonly HashSet<string> Placed =
        ["g", "path", "circle", "ellipse", "polygon", "polyline", "motif", "lettering", "clip"];

    private static readonly string[] Placement = ["x", "y", "rotate", "scale"];
    private static readonly string[] GroupLook = ["transform", "opacity", "blend", "fx", "clip-path", "mask"];

    private readonly Library _library;
    private int _instances;
    private int _depth;

    private Expander(Library library) => _library = library;

    public static XElement Expand(Picture picture, Library library) =>
        new("svg", new XAttribute("width", picture.Width), new XAttribute("height", picture.Height), new Expander(library).Body(picture));

    [GeneratedRegex(@"@([\w-]+)")]
    private static partial Regex PaintName();

    private List<XElement> Body(Picture picture)
    {
        // The scope and the seed are new for each body, so a picture used through art gets its own
        // W and H and the same random numbers as when it is drawn alone.
        var scope = picture.Scope.Inner(new Random(1));
        scope["W"] = Text(picture.Width);
        scope["H"] = Text(picture.Height);
        return Children(picture.Source, scope, null);
    }

    private List<XElement> Children(XElement parent, Scope scope, Slot? slot)
    {
        List<XElement> result = [];
        _depth++;
        foreach (var element in parent.Elements())
        {
            try
            {
                if (_depth > DeepestNesting)
                    throw new FormatException("a part or picture uses itself");
                // The condition is tested before a loop is unrolled, so an if on the loop itself
                // is judged once, in the outer scope. Inside the loop it is judged on each pass.
                if (element.Attribute("if") is not { } condition || Expression.IsTrue(scope.Fill(condition.Value)))
                    result.AddRange(Element(element, scope, slot));
            }
            catch (FormatException fault)
            {
                throw Sheet.Fault(element, fault.Message);
            }
        }
        _depth--;
        return result;
    }

    private List<XElement> Element(XElement element, Scope scope, Slot? slot)
    {
        var name = element.Name.LocalName;
        if (Loops.Passes(element, scope) is { } passes)
            return [.. passes.SelectMany(pass => Children(element, pass, slot))];
        // The caller's children are expanded in the scope they were written in. Passing on the
        // outer slot makes a slot among them mean the one around the caller; the current slot
        // would lead back to itself.
        if (name == "slot")
            return slot == null ? [] : Children(slot.Caller, slot.Scope.Inner(scope.Random), slot.Outer);

        var node = new XElement(name, element.Attributes().Where(a => a.Name != "if").Select(a => new XAttribute(a.Name, Value(a, scope))));
        // The capital third letter tells filter primitives from parts: feBlend passes through,
        // while feather would be looked up as a part.
        if (Primitives.Contains(name) || (name is ['f', 'e', var third, ..] && char.IsUpper(third)))
            node.Add(Children(element, scope, slot));
        else
            node = name == "art" ? Art(node, element) : Part(node, new Slot(element, scope, slot));
        return [Finish(node, element)];
    }

    private string Value(XAttribute attribute, Scope scope)
    {
        // Expressions are filled in first, so a paint name may itself be computed. In a text
        // attribute the @ is an ordinary character.
        var value = scope.Fill(attribute.Value);
        if (attribute.Name == "text" || !value.Contains('@'))
            return value;
        return PaintName().Replace(value, match => Definition("paint", match.Groups[1].Value, attribute.Parent!).Required("value"));
    }

    private XElement Definition(string kind, string name, XElement asker) =>
        _library.Find(kind, name, asker) ?? throw new FormatException($"unknown {kind} '{name}'");

    private XElement Art(XElement call, XElement source)
    {
        var name = call.Required("name");
        var picture = _library.Pictures.GetValueOrDefault(Sheet.Of(source).Prefix + name)
            ?? _library.Pictures.GetValueOrDefault(name)
            ?? throw new FormatException($"unknown picture '{name}'");
        call.SetAttributeValue("name", null);
        return new XElement("g", call.Attributes(), Body(picture));
    }

    private XElement Part(XElement call, Slot slot)
    {
        var part = Definition("part", call.Name.LocalName, slot.Caller);
        // A parameter the part declares takes precedence over placement: if the part has its own
        // x, the given x goes to the part and does not move the group. What is left must be
        // placement or group look, so a misspelt parameter is an error.
        var own = call.Attributes().Where(given => given.Name == "name" || part.Attribute(given.Name) == null).ToList();
        if (own.Find(given => !Placement.Contains(given.Name.LocalName) && !GroupLook.Contains(given.Name.LocalName)) is { } stray)
            throw new FormatException($"part '{call.Name}' has no parameter '{stray.Name}'");
        var scope = Bind(part, slot.Scope.Random, (_, name) => call.Attribute(name)?.Value);
        return new XElement("g", own, Children(part, scope, slot));
    }

    /// <summary>A fresh scope that holds a definition's parameters; a default may use the parameters before it.</summary>
    private Scope Bind(XElement definition, Random random, Func<int, XName, string?> given)
    {
        // With no parent scope, a definition cannot see its caller's variables. The id differs
        // with each binding, so ids built from it do not clash within a picture.
        var scope = new Scope(null, random) { ["id"] = $"part{_instances++}" };
        foreach (var (i, parameter) in definition.Attributes().Where(attribute => attribute.Name != "name").Index())
            scope[parameter.Name.LocalName] = given(i, parameter.Name) ?? Value(parameter, scope);
        return scope;
    }

    /// <summary>Turns placement into a transform, and wraps the node in its effects, the first one innermost.</summary>
    private XElement Finish(XElement node, XElement source)
    {
        string? Take(string name)
        {
            var value = node.Attribute(name)?.Value;
            node.SetAttributeValue(name, null);
            return value;
        }

        var transform = Take("transform");
        if (Placed.Contains(node.Name.LocalName) && Placement.Any(name => node.Attribute(name) != null))
        {
            var (x, y, angle) = (Number(Take("x") ?? "0"), Number(Take("y") ?? "0"), Number(Take("rotate") ?? "0"));
            // Scaling comes after the translation, so it does not stretch x and y. Scale stays
            // text, which lets "2 1" set both axes. An x of 10 alone gives "translate(10 0)
            // rotate(0) scale(1)".
            transform = $"translate({Text(x)} {Text(y)}) rotate({Text(angle)}) scale({Take("scale") ?? "1"}) {transform}".TrimEnd();
        }
        // Taken off before the effects are wrapped around the node and set again on the outermost
        // one, so that opacity and transform act on the filtered result.
        var (opacity, blend) = (Take("opacity"), Take("blend"));
        if (node.Name == "lettering" && Take("face-fx") is { } faceEffects)
            node.Add(WithEffects(new XElement("g"), faceEffects, source));
        node = WithEffects(node, Take("fx") ?? "", source);
        if (blend != null)
            node = new XElement("g", new XAttribute("style", $"mix-blend-mode:{blend}"), node);
        node.SetAttributeValue("transform", transform);
        node.SetAttributeValue("opacity", opacity);
        return node;
    }

    private XElement WithEffects(XElement node, string effects, XElement source)
    {
        foreach (var (name, arguments) in Calls(effects))
        {
            var effect = Definition("effect", name, source);
            var values = List(arguments, ',');
            // Arguments fill the parameters by position, and missing ones fall back to the
            // defaults. The separate Random leaves the picture's own sequence undisturbed.
            var scope = Bind(effect, new Random(1), (i, _) => values.ElementAtOrDefault(i));
            var filter = new XElement("filter", Children(effect, scope, null));
            node = new XElement("effect", new XAttribute("reach", scope["reach"]), filter, node);
        }
        return node;
    }

    /// <summary>The children that a part was called with, and the scope they were written in.</summary>
    private sealed record Slot(XElement Caller, Scope Scope, Slot? Outer);
}
