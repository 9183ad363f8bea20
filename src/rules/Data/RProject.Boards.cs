namespace Tovrel.Rules;

// Turns a board that a tester typed into stops.
public sealed partial class RProject
{
    /// <summary>The position, from 1, of a symbol's first occurrence; −1 when the strip lacks it.</summary>
    public static int GetReelQueueIndex(int symbol, Reel strip) => FromOne(strip.IndexOf(symbol));

    /// <summary>The position, from 1, at which the strip shows the three symbols from top to bottom; −1 when it never does.</summary>
    public static int GetReelQueueIndex(int top, int middle, int bottom, Reel strip) => FromOne(strip.IndexOf(top, middle, bottom));

    /// <summary>
    /// The position, from 1, that shows one column of a board; −1 when there is none. The text lists symbol numbers from 1, column by
    /// column, either one or three for each; on five reels a board of three columns is centred unless it is one row and
    /// <paramref name="leftAlign"/> is set.
    /// </summary>
    public int GetIndexReelset(string board, int column, REEL_TYPE type, int level, bool leftAlign = false)
    {
        int[] values = [.. board.Split(',').Select(value => int.TryParse(value, out var number) ? number - 1 : -1)];
        var rows = values.Length is 3 or 5 ? 1 : 3;
        var strips = GetReel(level)[type].reels;
        var centred = strips.Count > 3 && (values.Length == 9 || (values.Length == 3 && !leftAlign));
        var first = (column - (centred ? 1 : 0)) * rows;
        if (first < 0 || first + rows > values.Length || column >= strips.Count)
            return -1;

        // Three rows are found by their top row, which is not the row that every machine's stop names.
        var found = strips[column].IndexOf(values.AsSpan(first, rows));
        var offset = rows == 3 ? MachineCatalog.Find(EProject)?.StopOffset(level) ?? 0 : 0;
        return found < 0 ? -1 : strips[column].Wrap(found - offset) + 1;
    }

    public int GetIndexReelsetFiveColumn(string board, int column, REEL_TYPE type, int level) =>
        GetIndexReelset(board, column, type, level);

    private static int FromOne(int position) => position < 0 ? -1 : position + 1;
}
