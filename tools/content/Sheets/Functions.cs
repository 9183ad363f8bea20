/*
 * Evaluates one named call, taking and returning strings: numbers go out through Text, colours
 * come from Colours, and shapes are path data. Arguments are parsed only when the chosen case
 * reads them, so a missing value fails just where it is needed. RoundBox limits its radius and
 * hands over to Box, while polygons, stars and scallops take their points from Ring.
 */
using Tovrel.ContentBuild.Raster;
using static Tovrel.ContentBuild.Sheets.Notation;

namespace Tovrel.ContentBuild.Sheets;

/// <summary>What an expression can call. Angles are in degrees; shapes are path data centred on the origin.</summary>
public static class Functions
{
    public static string Call(string name, string[] arguments, Random random)
    {
        string Word(int i) => i < arguments.Length ? arguments[i] : throw new FormatException($"{name} needs more values");
        float N(int i) => Number(Word(i));

        // The index of 'pick' wraps round its choices: pick(4, a, b, c) reads argument 1 + 4 % 3 =
        // 2, which is b. 'if' reads only the branch it takes.
        return name switch
        {
            "sin" => Text(Math.Sin(double.DegreesToRadians(N(0)))),
            "cos" => Text(Math.Cos(double.DegreesToRadians(N(0)))),
            "abs" => Text(Math.Abs(N(0))),
            "sqrt" => Text(Math.Sqrt(N(0))),
            "floor" => Text(Math.Floor(N(0))),
            "min" => Text(arguments.Min(Number)),
            "max" => Text(arguments.Max(Number)),
            "rand" => Text(N(0) + random.NextDouble() * (N(1) - N(0))),
            "any" => arguments[random.Next(arguments.Length)],
            "pick" => Word(1 + Math.Abs((int)N(0)) % Math.Max(1, arguments.Length - 1)),
            "if" => Word(Expression.IsTrue(Word(0)) ? 1 : 2),
            "mix" => Colours.Mix(Word(0), Word(1), N(2)),
            "light" => Colours.Lighten(Word(0), N(1)),
            "dark" => Colours.Darken(Word(0), N(1)),
            "alpha" => Colours.Fade(Word(0), N(1)),
            "circle" => Box(2 * N(0), 2 * N(0), N(0), N(0)),
            "oval" => Box(N(0), N(1), N(0) / 2, N(1) / 2),
            "box" => RoundBox(N(0), N(1), arguments.Length > 2 ? N(2) : 0),
            "polygon" => $"M{string.Join(' ', Ring((int)N(0), _ => N(1)))}Z",
            "star" => $"M{string.Join(' ', Ring(2 * (int)N(0), i => N(1 + i % 2)))}Z",
            "scallop" => Scallop((int)N(0), N(1)),
            _ => throw new FormatException($"unknown function '{name}'"),
        };
    }

    private static string RoundBox(float width, float height, float radius)
    {
        // A larger radius would make the straight edges run backwards: 40 by 20 with radius 15
        // gets 10.
        radius = Math.Max(0, Math.Min(radius, Math.Min(width, height) / 2));
        return Box(width, height, radius, radius);
    }

    /// <summary>
    /// Runs clockwise from the left end of the top edge. For a circle the straight runs have no
    /// length and four quarter arcs remain.
    /// </summary>
    private static string Box(float width, float height, float rx, float ry)
    {
        var (x, y) = (width / 2, height / 2);
        string Corner(float toX, float toY) => $"{(rx > 0 ? $"A{Text(rx)} {Text(ry)} 0 0 1 " : "L")}{Text(toX)} {Text(toY)}";
        return $"M{Text(rx - x)} {Text(-y)}H{Text(x - rx)}{Corner(x, ry - y)}V{Text(y - ry)}{Corner(x - rx, y)}"
            + $"H{Text(rx - x)}{Corner(-x, y - ry)}V{Text(ry - y)}{Corner(rx - x, -y)}Z";
    }

    private static string Scallop(int lobes, float radius)
    {
        // For 6 lobes half is 0.5, so the ring lies at 0.8 of the radius and half a chord is 0.4
        // of it; the lobe's 0.525 is larger, so each arc can span its chord.
        var half = MathF.Sin(MathF.PI / lobes);
        var points = Ring(lobes, _ => radius / (1 + half * 0.5f));
        var lobe = Text(radius * half * 1.05);
        return $"M{points[^1]}{string.Concat(points.Select(point => $"A{lobe} {lobe} 0 0 1 {point}"))}Z";
    }

    /// <summary>
    /// Point 0 is at the top and the rest follow clockwise, as y grows downwards: 4 points of
    /// radius 10 begin (0, -10), (10, 0).
    /// </summary>
    private static string[] Ring(int count, Func<int, float> radius) =>
    [
        .. Enumerable.Range(0, count)
            .Select(i => $"{Text(radius(i) * Math.Sin(Math.Tau * i / count))} {Text(-radius(i) * Math.Cos(Math.Tau * i / count))}"),
    ];
}
