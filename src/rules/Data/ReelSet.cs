namespace Tovrel.Rules;

/// <summary>The strips of one reel type, one for each column from the left.</summary>
public sealed class ReelSet(IEnumerable<Reel> columns)
{
    private const int Rows = 3;

    private readonly Reel[] _reels = [.. columns];

    public IReadOnlyList<Reel> reels => _reels;

    /// <summary>Fills <paramref name="board"/> (slot = column + row × columns) with the window at these stops.</summary>
    public void GetStopSlots(ReadOnlySpan<int> stops, Span<int> board, int stopOffset = 0)
    {
        for (var column = 0; column < stops.Length; column++)
        {
            var reel = _reels[column];
            for (var row = 0; row < Rows; row++)
                board[column + (row * stops.Length)] = reel[stops[column] + stopOffset + row];
        }
    }

    public void DrawStops(IRandomSource random, Span<int> stops)
    {
        for (var column = 0; column < stops.Length; column++)
            stops[column] = random.Next(_reels[column].Length);
    }

    /// <summary>Whether there is one stop for each reel, and each lies on its strip.</summary>
    public bool Accepts(IReadOnlyList<int> stops) =>
        stops.Count == _reels.Length && stops.Index().All(stop => stop.Item >= 0 && stop.Item < _reels[stop.Index].Length);
}
