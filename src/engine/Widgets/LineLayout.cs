/*
 * Sums children's sizes along one axis and takes the largest across it. The inherited Arrange
 * calls Measure first, sets the layout's size from it, then calls PlaceChildren, which therefore
 * works with the new Size. Inactive children take no room in either pass.
 */
namespace Tovrel.Engine;

/// <summary>Children from left to right.</summary>
public class RowLayout() : LineLayout(Axes.X);

/// <summary>Children from top to bottom.</summary>
public class ColumnLayout() : LineLayout(Axes.Y);

public abstract class LineLayout(Axes axis) : Layout
{
    private readonly Vector2 along = axis == Axes.X ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>Where children lie across the line: 0 at its left or top, 1 at its right or bottom.</summary>
    public float Align { get; set; } = 0.5f;

    private Vector2 Across => Vector2.One - along;

    protected override Vector2 Measure()
    {
        // Starting one gap short leaves gaps only between children: sizes 50 and 30 with Spacing
        // 10 give -10 + 60 + 40 = 90. With no active child the negative start is clamped to 0
        // below.
        float length = -Spacing;
        float breadth = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { Active: true } child)
                continue;

            length += Vector2.Dot(SizeOf(child), along) + Spacing;
            if (child.Stretch == Axes.None)
                breadth = Math.Max(breadth, Vector2.Dot(SizeOf(child), Across));
        }

        return along * Math.Max(0, length) + Across * breadth;
    }

    protected override void PlaceChildren()
    {
        var room = Size - new Vector2(2 * Padding);
        var next = Vector2.Zero;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { Active: true } child)
                continue;

            // With Align 0.5, a 40 wide child in a room of 100 starts at 30.
            Place(child, next + Across * (room - SizeOf(child)) * Align);
            next += along * (SizeOf(child) + new Vector2(Spacing));
        }
    }
}
