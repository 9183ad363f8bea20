/*
 * Draws a named icon from one of two icon sets as an SVG group centred on the origin. Draw finds
 * the icon's entry, with Load reading the set at first use, and edits the markup as text before
 * parsing it. Loaded sets stay in memory and are shared by later calls on the same object.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Tovrel.ContentBuild.Sheets;

namespace Tovrel.ContentBuild.Raster;

/// <summary>The two icon sets: <c>noto:</c> in colour and <c>game:</c> in one colour. A set is read when first used.</summary>
public sealed partial class Motifs(string modules)
{
    /// <summary>
    /// Racing threads may each create a Lazy, but only the stored one is evaluated, so a set is
    /// read once.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lazy<Dictionary<string, JsonElement>>> _sets = [];

    public XElement Draw(XElement motif, Definitions definitions, int instance)
    {
        var name = motif.Required("name");
        var (set, side, key) = name.Split(':') switch
        {
            ["noto", var icon] => ("noto", 128f, icon),
            ["game", var icon] => ("game-icons", 512f, icon),
            _ => throw new FormatException($"unknown motif '{name}': a name begins with noto: or game:"),
        };
        if (!_sets.GetOrAdd(set, _ => new(() => Load(set))).Value.TryGetValue(key, out var entry))
            throw new FormatException($"unknown motif '{name}'");

        // The prefix, as in id="m3a", keeps the ids of several icons in one picture apart. It must
        // go in before the paint does, or a url(#def0) would be prefixed too and point nowhere.
        var body = Identifier().Replace(entry.GetProperty("body").GetString()!, $"$0m{instance}");
        body = body.Replace("currentColor", definitions.Paint(motif.Text("fill", "#fff"))).Replace("xlink:href", "href");
        foreach (var swap in Notation.List(motif.Text("swap", ""), ';').Select(pair => Notation.List(pair, ' ')))
            body = body.Replace($"\"{swap[0]}\"", $"\"{swap[^1]}\"", StringComparison.OrdinalIgnoreCase);
        var scale = motif.Number("size", 100) / side;
        var drawing = XElement.Parse($"<g transform='scale({scale}) translate({-side / 2} {-side / 2})'>{body}</g>");
        drawing.AddAnnotation(new Bounds(SKRect.Create(side, side)));
        return drawing;
    }

    [GeneratedRegex("""\bid="|url\(#|href="#""")]
    private static partial Regex Identifier();

    private Dictionary<string, JsonElement> Load(string set)
    {
        // The document is left undisposed because the returned elements go on reading from it.
        var root = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(modules, "@iconify-json", set, "icons.json"))).RootElement;
        return root.GetProperty("icons").EnumerateObject().ToDictionary(icon => icon.Name, icon => icon.Value);
    }
}
