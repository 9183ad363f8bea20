namespace Tovrel.Requests;

/// <summary>
/// One send of a request, and a wait that ends when its handler has been told: answered, unanswered, or refused at once because the
/// same request still ran.
/// </summary>
public abstract class Exchange : Wait
{
    private bool isDone;

    private protected Exchange(ProtocolBase request) => Request = request;

    public ProtocolBase Request { get; }

    public override bool IsDone => isDone;

    /// <summary>Nothing was sent: the exchange under way keeps its form and its handler.</summary>
    public bool IsRefused { get; private set; }

    /// <summary>
    /// A reply was accepted and applied. Without one, the request completed offline, the player closed a failure frame, or it was
    /// refused.
    /// </summary>
    public bool IsAnswered { get; private set; }

    /// <summary>The request's result code when it completed.</summary>
    public LCode Code { get; private set; }

    internal void Refuse()
    {
        IsRefused = true;
        Finish(answered: false);
    }

    internal void Finish(bool answered)
    {
        (IsAnswered, Code, isDone) = (answered, Request.errorCode, true);
        Tell();
    }

    /// <summary>The request's owner was switched off: nobody is left to tell.</summary>
    internal void Abandon() => isDone = true;

    /// <summary>Reads what the handler will take from an accepted reply, before anything is applied.</summary>
    internal abstract void Read(Reply reply);

    private protected abstract void Tell();
}

/// <typeparam name="T">
/// What the caller reads from the reply, once; if reading throws, the reply is unreadable and nothing is applied.
/// </typeparam>
public sealed class Exchange<T> : Exchange
{
    private readonly Func<Reply, T> read;
    private readonly Action<Exchange<T>>? done;

    internal Exchange(ProtocolBase request, Func<Reply, T> read, Action<Exchange<T>>? done)
        : base(request) => (this.read, this.done) = (read, done);

    /// <summary>What was read from the reply; the type's default unless <see cref="Exchange.IsAnswered"/>.</summary>
    public T Value { get; private set; } = default!;

    internal override void Read(Reply reply) => Value = read(reply);

    private protected override void Tell() => done?.Invoke(this);
}
