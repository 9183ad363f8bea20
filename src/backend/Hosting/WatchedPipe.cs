using System.IO.Pipelines;

namespace Tovrel.Backend;

/// <summary>A connection's pipe that tells as soon as anything has come in: <paramref name="arrived"/> runs on each read of data.</summary>
internal sealed class WatchedPipe(IDuplexPipe pipe, Action arrived) : IDuplexPipe
{
    public PipeReader Input { get; } = new WatchedInput(pipe.Input, arrived);

    public PipeWriter Output => pipe.Output;
}

/// <summary>
/// Reads as the pipe beneath does, and runs <paramref name="arrived"/> for each read whose buffer is not empty. The pipe's read may be
/// taken only once: this takes it, and hands on a result of its own that the server takes in its turn.
/// </summary>
internal sealed class WatchedInput(PipeReader input, Action arrived) : PipeReader
{
    public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        // A completed read is taken here and handed on in a new value.
        var reading = input.ReadAsync(cancellationToken);
        if (!reading.IsCompletedSuccessfully)
            return Watch(reading);
        var result = reading.Result;
        Seen(result);
        return new ValueTask<ReadResult>(result);
    }

    public override bool TryRead(out ReadResult result)
    {
        if (!input.TryRead(out result))
            return false;
        Seen(result);
        return true;
    }

    public override void AdvanceTo(SequencePosition consumed) => input.AdvanceTo(consumed);

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => input.AdvanceTo(consumed, examined);

    public override void CancelPendingRead() => input.CancelPendingRead();

    public override void Complete(Exception? exception = null) => input.Complete(exception);

    public override ValueTask CompleteAsync(Exception? exception = null) => input.CompleteAsync(exception);

    private async ValueTask<ReadResult> Watch(ValueTask<ReadResult> reading)
    {
        var result = await reading;
        Seen(result);
        return result;
    }

    private void Seen(in ReadResult result)
    {
        if (!result.Buffer.IsEmpty)
            arrived();
    }
}
