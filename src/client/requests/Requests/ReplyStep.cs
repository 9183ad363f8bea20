namespace Tovrel.Requests;

/// <summary>
/// What a reply changes. Values are read now and applied later, in the same order, once the whole reply has proved readable. A key that
/// is absent changes nothing; to insist on one, <see cref="Require"/> it.
/// </summary>
public sealed class ReplyStep
{
    private readonly List<Action> changes;

    internal ReplyStep(Reply reply, List<Action> changes)
    {
        Reply = reply;
        this.changes = changes;
    }

    public Reply Reply { get; }

    public void Do(Action change) => changes.Add(change);

    /// <summary>Without any of these keys the reply is unreadable.</summary>
    public void Require(params ReadOnlySpan<string> keys)
    {
        foreach (string key in keys)
            _ = Reply[key];
    }

    /// <summary>Like <see cref="Take"/>, for a key without which the reply is unreadable.</summary>
    public void Need<T>(string key, Func<Reply, T> read, Action<T> apply)
    {
        Require(key);
        Take(key, read, apply);
    }

    public void Take<T>(string key, Func<Reply, T> read, Action<T> apply)
    {
        if (Reply.Find(key) is not { } found)
            return;

        var value = read(found);
        Do(() => apply(value));
    }

    public void Text(string key, Action<string> apply) => Take(key, value => value.Text, apply);

    public void Int(string key, Action<int> apply) => Take(key, value => value.Int, apply);

    public void Long(string key, Action<long> apply) => Take(key, value => value.Long, apply);

    /// <summary>The same step for the keys of an inner object, or null without it.</summary>
    public ReplyStep? Inside(string key) => Reply.Find(key) is { } inner ? new(inner, changes) : null;
}
