namespace Tovrel.Rules;

/// <summary>One endless strip of symbol numbers from 0. It never changes and keeps no cursor: a turning reel view keeps its own.</summary>
public sealed class Reel(IEnumerable<int> strip)
{
    private readonly int[] symbolQueue = [.. strip];

    public int Length => symbolQueue.Length;

    /// <summary>The symbol at any position; the strip wraps round in both directions.</summary>
    public int this[int position] => symbolQueue[(uint)position < (uint)symbolQueue.Length ? position : Wrap(position)];

    public IReadOnlyList<int> GetSymbolQueue() => symbolQueue;

    public int Wrap(int position) => ((position % Length) + Length) % Length;

    /// <summary>
    /// The last <paramref name="drawCount"/> symbols that a reel draws before it rests on <paramref name="stop"/>. A reel walks its strip
    /// backwards, so the queue ends with the bottom, middle and top row; the top row is at stop + <paramref name="stopOffset"/>.
    /// </summary>
    public Queue<int> GetDisplayQueue(int stop, int drawCount, int stopOffset = 0)
    {
        var queue = new Queue<int>(drawCount);
        for (var above = drawCount - 1; above >= 0; above--)
            queue.Enqueue(this[stop + stopOffset + above]);
        return queue;
    }

    /// <summary>The first position from which the strip shows these symbols in this order, or −1.</summary>
    public int IndexOf(params ReadOnlySpan<int> symbols)
    {
        for (var position = 0; position < Length && symbols.Length <= Length; position++)
        {
            var matched = 0;
            while (matched < symbols.Length && this[position + matched] == symbols[matched])
                matched++;
            if (matched == symbols.Length)
                return position;
        }

        return -1;
    }
}
