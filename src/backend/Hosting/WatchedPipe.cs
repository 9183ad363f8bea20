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

/// <summary>What a connection's watched output tells of the flushes that the server makes to it.</summary>
internal interface IWriteWatch
{
    /// <summary>A flush waits for the client to take bytes sent before.</summary>
    void SendWaits();

    /// <summary>A flush that waited has ended; one that fails ends too.</summary>
    void SendEnds();
}

/// <summary>
/// A connection's pipe whose input tells its <see cref="IReadWatch"/> of each read, and whose output its <see cref="IWriteWatch"/>
/// of each flush that waits.
/// </summary>
internal sealed class WatchedPipe(IDuplexPipe pipe, IReadWatch reads, IWriteWatch writes) : IDuplexPipe
{
    public PipeReader Input { get; } = new WatchedInput(pipe.Input, reads);

    public PipeWriter Output { get; } = new WatchedOutput(pipe.Output, writes);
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

/// <summary>
/// Writes as the pipe beneath does, and tells <paramref name="watch"/> of a flush that must wait and of its end. A flush done at once
/// is handed on untouched; one that waits is taken here once, and handed on in a new value.
/// </summary>
internal sealed class WatchedOutput(PipeWriter output, IWriteWatch watch) : PipeWriter
{
    public override bool CanGetUnflushedBytes => output.CanGetUnflushedBytes;

    public override long UnflushedBytes => output.UnflushedBytes;

    public override void Advance(int bytes) => output.Advance(bytes);

    public override Memory<byte> GetMemory(int sizeHint = 0) => output.GetMemory(sizeHint);

    public override Span<byte> GetSpan(int sizeHint = 0) => output.GetSpan(sizeHint);

    public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) =>
        Watch(output.FlushAsync(cancellationToken));

    public override ValueTask<FlushResult> WriteAsync(ReadOnlyMemory<byte> source, CancellationToken cancellationToken = default) =>
        Watch(output.WriteAsync(source, cancellationToken));

    public override void CancelPendingFlush() => output.CancelPendingFlush();

    public override void Complete(Exception? exception = null) => output.Complete(exception);

    public override ValueTask CompleteAsync(Exception? exception = null) => output.CompleteAsync(exception);

    private ValueTask<FlushResult> Watch(ValueTask<FlushResult> flushing)
    {
        if (flushing.IsCompleted)
            return flushing;
        watch.SendWaits();
        return Waited(flushing);
    }

    private async ValueTask<FlushResult> Waited(ValueTask<FlushResult> flushing)
    {
        try
        {
            return await flushing;
        }
        finally
        {
            watch.SendEnds();
        }
    }
}
