/*
 * Draws one payline as a card, with its number in a strip on the left and a miniature of the
 * machine's board on the right.
 */
namespace Tovrel.Machines;

/// <summary>A payline in the help: its number, and its way over a small board.</summary>
public sealed class PayLineCard : Box
{
    public PayLineCard(PayLine line, int index, BoardLayout board, Vector2 size) : base(Theme.Ink.WithAlpha(200))
    {
        (Size, CornerRadius) = (size, 12);
        float numberRoom = size.X * 0.24f;
        Add((Theme.Number with { FontSize = 26 }).Label($"{index + 1}", x: (numberRoom - size.X) / 2 + 2));

        // Only the cell shrinks, so SlotPosition maps slots as on the real board. On a card 200
        // wide the number takes 48 and the board 144, which centred at x = 20 runs from -52 to 92.
        var small = board with { Cell = (size - new Vector2(numberRoom + 8, 12)) / new Vector2(board.Columns, board.Rows) };
        var colour = PayLineViews.ColourOf(line);
        var grid = Add(new SceneObject { X = numberRoom / 2 - 4 });
        for (int slot = 0; slot < small.SlotCount; slot++)
        {
            var cell = line.lines.Contains(slot) ? colour : SKColors.White.WithAlpha(36);
            grid.Add(new Box(cell) { Position = small.SlotPosition(slot), Size = small.Cell - new Vector2(3), CornerRadius = 4 });
        }

        // The points follow the order in which the payline lists its slots.
        grid.Add(new Polyline { Points = [.. line.lines.Select(small.SlotPosition)], Thickness = 3, Outline = new(Theme.Ink, 1.5f) });
    }
}
