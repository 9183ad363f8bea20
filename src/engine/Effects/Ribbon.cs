namespace Tovrel.Engine;

/// <summary>
/// Builds a line as one mesh whose colour changes from its middle outwards. Glow, outline and smooth edges then cost a single pass
/// over its pixels, where stroked paths would take one each.
/// </summary>
internal static class Ribbon
{
    private const float ArcStep = MathF.PI / 8;
    private const float LongestMitre = 3;

    /// <param name="points">At least two, with no neighbours alike.</param>
    /// <param name="profile">The colour at each distance from the middle, starting at 0.</param>
    public static SKVertices Build(Vector2[] points, List<(float Distance, SKColor Colour)> profile)
    {
        List<SKPoint> corners = [];
        List<SKColor> colours = [];
        List<ushort> triangles = [];
        int across = profile.Count * 2 - 1;
        foreach (var (centre, left, right) in Ribs(points))
        {
            for (int i = 1 - profile.Count; i < profile.Count; i++)
            {
                int corner = corners.Count;
                if (corner >= across && corner % across > 0)
                {
                    var (back, here) = ((ushort)(corner - across), (ushort)corner);
                    triangles.AddRange((ushort)(back - 1), back, here, (ushort)(back - 1), here, (ushort)(here - 1));
                }

                var (distance, colour) = profile[Math.Abs(i)];
                var at = centre + (i < 0 ? left : right) * distance;
                corners.Add(new(at.X, at.Y));
                colours.Add(colour);
            }
        }

        return SKVertices.CreateCopy(SKVertexMode.Triangles, [.. corners], null, [.. colours], [.. triangles]);
    }

    /// <summary>The cross-sections from end to end. They fan out round the ends and the outside of each corner.</summary>
    private static IEnumerable<(Vector2 Centre, Vector2 Left, Vector2 Right)> Ribs(Vector2[] points)
    {
        const float Quarter = MathF.PI / 2;
        float heading = Heading(points[1] - points[0]);
        foreach (float open in Arc(Quarter))
            yield return (points[0], Towards(heading + MathF.PI + open), Towards(heading + MathF.PI - open));

        for (int i = 1; i < points.Length - 1; i++)
        {
            float turn = MathF.IEEERemainder(Heading(points[i + 1] - points[i]) - heading, MathF.Tau);
            float side = turn > 0 ? Quarter : -Quarter;
            var inner = Towards(heading + turn / 2 + side) / Math.Max(MathF.Cos(turn / 2), 1 / LongestMitre);
            foreach (float turned in Arc(turn))
            {
                var outer = Towards(heading + turned - side);
                yield return turn > 0 ? (points[i], outer, inner) : (points[i], inner, outer);
            }

            heading += turn;
        }

        foreach (float closed in Arc(Quarter))
            yield return (points[^1], Towards(heading - Quarter + closed), Towards(heading + Quarter - closed));
    }

    private static IEnumerable<float> Arc(float radians)
    {
        int steps = (int)MathF.Round(Math.Abs(radians) / ArcStep);
        return steps == 0 ? [radians / 2] : Enumerable.Range(0, steps + 1).Select(step => radians * step / steps);
    }

    private static float Heading(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    private static Vector2 Towards(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
