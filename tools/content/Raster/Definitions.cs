/*
 * Collects the shared SVG definitions of one picture and turns gradient shorthand into references
 * to them. Paint builds a gradient, with Stop making its colour stops, and hands it to Add, which
 * files it in Element and returns the reference. That text goes where a colour would stand, and
 * Element is to be written out after the last definition has been added.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Tovrel.ContentBuild.Sheets.Notation;

namespace Tovrel.ContentBuild.Raster;

/// <summary>The gradients, clips and filters that one picture's shorthand stands for.</summary>
public sealed class Definitions
{
    private readonly Dictionary<string, string> _references = [];

    public XElement Element { get; } = new("defs");

    /// <returns>The <c>url(#id)</c> of the definition; equal ones are kept once.</returns>
    public string Add(XElement definition)
    {
        // The key is taken before the id is set; otherwise equal definitions would differ by their
        // ids and never match.
        var key = definition.ToString(SaveOptions.DisableFormatting);
        if (_references.TryGetValue(key, out var known))
            return known;
        var id = $"def{_references.Count}";
        definition.SetAttributeValue("id", id);
        Element.Add(definition);
        return _references[key] = $"url(#{id})";
    }

    /// <summary>Turns <c>linear(#fff, #888 40, #000)</c> and its kin into a gradient over the shape, or over a given box.</summary>
    public string Paint(string value, SKRect? box = null)
    {
        // Plain colours and finished url(#id) references come back unchanged, so a value may pass
        // through here twice.
        if (!value.Contains('(') || Calls(value).First() is not ("linear" or "across" or "diagonal" or "radial" or "ball", _) call)
            return value;
        var gradient = call.Name switch
        {
            "linear" => XElement.Parse("<linearGradient x1='0' y1='0' x2='0' y2='1'/>"),
            "across" => XElement.Parse("<linearGradient x1='0' y1='0' x2='1' y2='0'/>"),
            "diagonal" => XElement.Parse("<linearGradient x1='0' y1='0' x2='1' y2='1'/>"),
            "radial" => XElement.Parse("<radialGradient cx='0.5' cy='0.5' r='0.5'/>"),
            _ => XElement.Parse("<radialGradient cx='0.4' cy='0.28' r='0.8'/>"),
        };
        if (box is { } area)
        {
            gradient.SetAttributeValue("gradientUnits", "userSpaceOnUse");
            // Maps the unit square, in which the gradients above are written, onto the box.
            gradient.SetAttributeValue("gradientTransform", $"matrix({area.Width} 0 0 {area.Height} {area.Left} {area.Top})");
        }
        var stops = List(call.Arguments, ',');
        // Stops without an offset are spread by position: linear(#fff, #888 40, #000) has them at
        // 0, 0.4 and 1. The floor of 1 spares a lone stop a division by zero.
        gradient.Add(stops.Select((stop, i) => Stop(List(stop, ' '), i / Math.Max(1f, stops.Length - 1))));
        return Add(gradient);
    }

    private static XElement Stop(string[] words, float evenOffset)
    {
        var colour = Colours.Parse(words[0]);
        return new XElement(
            "stop",
            new XAttribute("offset", Text(words.Length > 1 ? Number(words[1].TrimEnd('%')) / 100 : evenOffset)),
            new XAttribute("stop-color", Colours.Opaque(colour)),
            new XAttribute("stop-opacity", Text(colour.A / 255.0)));
    }
}
