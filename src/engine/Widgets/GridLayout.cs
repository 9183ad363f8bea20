namespace Tovrel.Engine;

/// <summary>Children row by row, each centred in a cell as large as the largest of them.</summary>
public class GridLayout(int columns) : Layout
{
    private Vector2 cell;

    protected override Vector2 Measure()
    {
        int count = 0;
        cell = Vector2.Zero;
        for (int i = 0; i < Children.Count; i++)
        {
            if (!Children[i].Active)
                continue;

            cell = Vector2.Max(cell, SizeOf(Children[i]));
            count++;
        }

        var gap = new Vector2(Spacing);
        return count == 0 ? Vector2.Zero : new Vector2(columns, (count + columns - 1) / columns) * (cell + gap) - gap;
    }

    protected override void PlaceChildren()
    {
        for (int i = 0, slot = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { Active: true } child)
                continue;

            Place(child, new Vector2(slot % columns, slot / columns) * (cell + new Vector2(Spacing)) + (cell - SizeOf(child)) / 2);
            slot++;
        }
    }
}
