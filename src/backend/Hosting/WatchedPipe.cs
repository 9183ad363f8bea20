using System.IO.Pipelines;

namespace Tovrel.Backend;

/// <summary>What a connection's watched input tells of the reads that the server makes from it.</summary>
internal interface IReadWatch
{
    /// <summary>A read waits for bytes that have not come.</summary>
    void Waits();

    /// <summary>A read has ended, <paramref name="brought"/> telling whether it brought data; a read that fails ends too.</summary>
    void Reads(bool brought);
}

/// <summary>A connection's pipe whose input tells its <see cref="IReadWatch"/> of each read.</summary>
internal sealed class WatchedPipe(IDuplexPipe pipe, IReadWatch watch) : IDuplexPipe
{
    public PipeReader Input { get; } = new WatchedInput(pipe.Input, watch);

    public PipeWriter Output => pipe.Output;
}

/// <summary>
/// Reads as the pipe beneath does, and tells <paramref name="watch"/> of a read that must wait and of each read that ends. The pipe's
/// read may be taken only once: this takes it, and hands on a result of its own that the server takes in its turn.
/// </summary>
internal sealed class WatchedInput(PipeReader input, IReadWatch watch) : PipeReader
{
    public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        // A completed read is taken here and handed on in a new value.
        var reading = input.ReadAsync(cancellationToken);
        if (!reading.IsCompletedSuccessfully)
        {
            watch.Waits();
            return Watch(reading);
        }

        var result = reading.Result;
        watch.Reads(!result.Buffer.IsEmpty);
        return new ValueTask<ReadResult>(result);
    }

    public override bool TryRead(out ReadResult result)
    {
        if (!input.TryRead(out result))
            return false;
        watch.Reads(!result.Buffer.IsEmpty);
        return true;
    }

    public override void AdvanceTo(SequencePosition consumed) => input.AdvanceTo(consumed);

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => input.AdvanceTo(consumed, examined);

    public override void CancelPendingRead() => input.CancelPendingRead();

    public override void Complete(Exception? exception = null) => input.Complete(exception);

    public override ValueTask CompleteAsync(Exception? exception = null) => input.CompleteAsync(exception);

    private async ValueTask<ReadResult> Watch(ValueTask<ReadResult> reading)
    {
        ReadResult result;
        try
        {
            result = await reading;
        }
        catch
        {
            watch.Reads(false);
            throw;
        }

        watch.Reads(!result.Buffer.IsEmpty);
        return result;
    }
}
