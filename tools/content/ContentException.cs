namespace Tovrel.ContentBuild;

/// <summary>A fault in the content, for its author to mend. Each line of the message gives a file and a reason.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public ContentException(string file, string reason)
        : this($"{file}: error CONTENT: {reason}")
    {
    }

    /// <summary>Works through all items in parallel, then reports every fault together.</summary>
    public static TResult[] Gather<T, TResult>(IReadOnlyList<T> items, Func<T, TResult> work)
    {
        var results = new TResult[items.Count];
        var faults = new string?[items.Count];
        var oneByOne = System.Collections.Concurrent.Partitioner.Create(Enumerable.Range(0, items.Count).ToArray(), loadBalance: true);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            try
            {
                results[i] = work(items[i]);
            }
            catch (ContentException fault)
            {
                faults[i] = fault.Message;
            }
        });
        ThrowIfAny(faults.OfType<string>());
        return results;
    }

    public static void ThrowIfAny(IEnumerable<string> messages)
    {
        var all = string.Join('\n', messages.Distinct());
        if (all.Length > 0)
            throw new ContentException(all);
    }
}
