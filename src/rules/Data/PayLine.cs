using System.Globalization;
using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>One payline: the slots it crosses from left to right (column + row × columns), and its colour as 0xRRGGBBAA.</summary>
public sealed class PayLine(int[] slots, uint rgba)
{
    internal int[] Slots { get; } = slots;

    public IReadOnlyList<int> lines => Slots;

    public uint color { get; } = rgba;

    /// <exception cref="RuleDataException">The text is no list of paylines.</exception>
    public static PayLine[] ParseAll(string json) =>
        [.. RuleJson.Array(RuleJson.Parse(json, "The payline file"), "The payline file").Select(Parse)];

    private static PayLine Parse(JsonNode? node)
    {
        var data = RuleJson.Object(node, "A payline");
        var text = data["color"]?.ToString();
        if (text is not { Length: 9 } || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, null, out var rgba))
            throw new RuleDataException($"The payline colour \"{text}\" is not of the form #rrggbbaa.");
        return new PayLine([.. RuleJson.Ints(data["lines"], "A payline's \"lines\"")], rgba);
    }
}
