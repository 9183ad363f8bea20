using System.Runtime.CompilerServices;

namespace Tovrel.Requests;

/// <summary>Steps of the keys that mean the same in every reply (<see cref="MemberKeys"/>), applied in the order they are listed.</summary>
[CollectionBuilder(typeof(ReplyKeys), nameof(Of))]
public sealed class ReplyKeys : IEnumerable<Action<ReplyStep>>
{
    private readonly Action<ReplyStep>[] steps;

    private ReplyKeys(Action<ReplyStep>[] steps) => this.steps = steps;

    public static ReplyKeys Of(ReadOnlySpan<Action<ReplyStep>> steps) => new([.. steps]);

    public void Apply(ReplyStep step)
    {
        foreach (var key in steps)
            key(step);
    }

    public IEnumerator<Action<ReplyStep>> GetEnumerator() => ((IEnumerable<Action<ReplyStep>>)steps).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
