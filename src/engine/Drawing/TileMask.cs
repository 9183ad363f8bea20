/*
 * Keeps one bit per tile, a row to each UInt128, so that whole runs of tiles are added, tested or
 * removed with a few bit operations. Occlusion holds one mask of what is hidden and one of what a
 * picture shows, and turns the latter into rectangles with MoveTo.
 */
namespace Tovrel.Engine;

/// <summary>A set of the square tiles that the target is divided into. Areas are in tiles.</summary>
internal sealed class TileMask
{
    /// <summary>
    /// The bits in a UInt128. Occlusion sizes its tiles to fit: 3840 pixels give tiles of 30,
    /// exactly 128 across.
    /// </summary>
    public const int MostAcross = 128;

    /// <summary>A rectangle more costs about as much as filling this many tiles.</summary>
    private const int PieceCost = 4;

    private readonly UInt128[] rows = new UInt128[MostAcross];

    public ref UInt128 this[int row] => ref rows[row];

    /// <summary>
    /// Sets the bits from left up to but not including right: 2 and 5 give 0b11100. An empty range
    /// needs its own case, as a shift by 128 counts as 0 and would set every bit.
    /// </summary>
    public static UInt128 Columns(int left, int right) => right > left ? UInt128.MaxValue >> (MostAcross - (right - left)) << left : 0;

    public void Clear() => Array.Clear(rows);

    public void Add(SKRectI area)
    {
        var columns = Columns(area.Left, area.Right);
        for (int row = area.Top; row < area.Bottom; row++)
            rows[row] |= columns;
    }

    /// <summary>
    /// True for an area without tiles, so a picture that touches none counts as hidden.
    /// </summary>
    public bool Contains(SKRectI area)
    {
        var columns = Columns(area.Left, area.Right);
        for (int row = area.Top; row < area.Bottom; row++)
        {
            if ((rows[row] & columns) != columns)
                return false;
        }

        return true;
    }

    /// <summary>Empties the set into a few rectangles that do not overlap. They take in spare tiles where that makes them fewer.</summary>
    public void MoveTo(List<SKRectI> pieces, int top, int bottom)
    {
        int first = pieces.Count;
        for (int row = top; row < bottom; row++)
        {
            int firstOfRow = pieces.Count;
            while (rows[row] != 0)
            {
                int left = (int)UInt128.TrailingZeroCount(rows[row]);
                // Inverting turns the end of the run into the lowest set bit: 0b0110 gives left 1
                // and right 3. A gap of up to three tiles to the previous run is then bridged.
                int right = left + (int)UInt128.TrailingZeroCount(~(rows[row] >> left));
                rows[row] &= ~Columns(left, right);
                if (pieces.Count > firstOfRow && left - pieces[^1].Right < PieceCost)
                    pieces[^1] = pieces[^1] with { Right = right };
                else
                    pieces.Add(new(left, row, right, row + 1));
            }

            // Going backwards keeps the indices still to come valid after a removal.
            for (int run = pieces.Count - 1; run >= firstOfRow; run--)
            {
                if (JoinUpwards(pieces, first, firstOfRow, run))
                    pieces.RemoveAt(run);
            }
        }
    }

    private static bool JoinUpwards(List<SKRectI> pieces, int first, int firstOfRow, int index)
    {
        var run = pieces[index];
        for (int above = firstOfRow - 1; above >= first; above--)
        {
            var piece = pieces[above];
            if (piece.Bottom != run.Top)
                continue;

            var joined = SKRectI.Union(piece, run);
            // The run is one tile high, so its width is its area. Under a piece 6 wide and 2 high,
            // a run of 8 from the same left edge joins: 24 - 12 - 8 = 4 spare tiles. A run of 9
            // would add 6 and stays apart.
            if (joined.Width * joined.Height - piece.Width * piece.Height - run.Width > PieceCost)
                continue;

            // The joined rectangle may spread over a neighbour, and overlapping pieces would blend
            // the same pixels twice. Pieces before first belong to earlier calls and do not
            // matter.
            bool isFree = true;
            for (int other = first; other < pieces.Count && isFree; other++)
                isFree = other == above || other == index || !pieces[other].IntersectsWith(joined);
            if (isFree)
            {
                pieces[above] = joined;
                return true;
            }
        }

        return false;
    }
}
