using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using System.Threading.Tasks.Sources;

namespace Tovrel.Backend.Tests;

/// <summary>
/// The watched input stands between the server and a connection's pipe, whose read may be taken only once: the server takes it, and
/// the input must not take it as well.
/// </summary>
public sealed class WatchedInputTests
{
    [Theory]
    [InlineData(true, "GET /")]
    [InlineData(true, "")]
    [InlineData(false, "GET /")]
    [InlineData(false, "")]
    public async Task A_read_reaches_the_server_whole_taken_once_and_is_told_as_waiting_until_it_ends_with_or_without_data(
        bool completedAtOnce, string data)
    {
        var pipe = new OnceReader();
        var watch = new Watch();
        var input = new WatchedInput(pipe, watch);
        if (completedAtOnce)
            pipe.Arrive(data);

        var reading = input.ReadAsync();
        var told = (completedAtOnce ? "" : "?") + (data == "" ? "-" : "!");
        Assert.Equal((completedAtOnce, completedAtOnce ? told : "?"), (reading.IsCompleted, watch.Told));
        if (!completedAtOnce)
            pipe.Arrive(data);
        var result = await reading;

        Assert.Equal((data, 1, told), (Encoding.ASCII.GetString(result.Buffer.ToArray()), pipe.Takes, watch.Told));
        Assert.Equal(data == "", result.IsCompleted);
    }

    [Fact]
    public void A_read_tried_at_once_is_told_only_when_it_reads()
    {
        var pipe = new OnceReader();
        var watch = new Watch();
        var input = new WatchedInput(pipe, watch);
        Assert.False(input.TryRead(out _));
        Assert.Equal("", watch.Told);

        pipe.Arrive("GET /");
        Assert.True(input.TryRead(out var result));
        Assert.Equal(("GET /", "!"), (Encoding.ASCII.GetString(result.Buffer.ToArray()), watch.Told));
    }

    [Theory]
    [InlineData("at once", "")]
    [InlineData("later", "><")]
    [InlineData("failing", "><")]
    public async Task A_flush_reaches_the_server_taken_once_and_is_told_as_waiting_until_it_ends(string ending, string told)
    {
        var pipe = new OnceWriter();
        var watch = new Watch();
        var output = new WatchedOutput(pipe, watch);
        if (ending == "at once")
            pipe.Finish(failing: false);

        var flushing = output.FlushAsync();
        Assert.Equal((ending == "at once", ending == "at once" ? "" : ">"), (flushing.IsCompleted, watch.Told));
        if (ending != "at once")
            pipe.Finish(failing: ending == "failing");
        if (ending == "failing")
            await Assert.ThrowsAsync<IOException>(async () => await flushing);
        else
            await flushing;

        Assert.Equal((1, told), (pipe.Takes, watch.Told));
    }

    /// <summary>
    /// Notes what it is told: <c>?</c> a read waits, <c>!</c> one brought data, <c>-</c> one brought none, <c>&gt;</c> a flush waits,
    /// <c>&lt;</c> it has ended.
    /// </summary>
    private sealed class Watch : IReadWatch, IWriteWatch
    {
        public string Told { get; private set; } = "";

        public void Waits() => Told += "?";

        public void Reads(bool brought) => Told += brought ? "!" : "-";

        public void SendWaits() => Told += ">";

        public void SendEnds() => Told += "<";
    }

    /// <summary>
    /// A pipe's reader whose read, as the server's, is a value whose result may be taken once; it fails as the server's pipe does when
    /// it is taken again. Data that has arrived completes the read waiting for it, or the next one at once.
    /// </summary>
    private sealed class OnceReader : PipeReader, IValueTaskSource<ReadResult>
    {
        private ReadResult? arrived;
        private short token;
        private Action<object?>? continuation;
        private object? continuationState;

        /// <summary>How many times the current read's result was taken.</summary>
        public int Takes { get; private set; }

        public void Arrive(string data)
        {
            arrived = new ReadResult(new ReadOnlySequence<byte>(Encoding.ASCII.GetBytes(data)), false, isCompleted: data == "");
            var waiting = continuation;
            continuation = null;
            waiting?.Invoke(continuationState);
        }

        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            Takes = 0;
            return new ValueTask<ReadResult>(this, ++token);
        }

        public override bool TryRead(out ReadResult result)
        {
            result = arrived ?? default;
            return arrived is not null;
        }

        public ValueTaskSourceStatus GetStatus(short token) =>
            arrived is null ? ValueTaskSourceStatus.Pending : ValueTaskSourceStatus.Succeeded;

        public ReadResult GetResult(short token)
        {
            Assert.Equal(this.token, token);
            if (arrived is not { } result)
                throw new InvalidOperationException("The read has not completed.");
            if (++Takes > 1)
                throw new InvalidOperationException("Reading is already in progress.");
            return result;
        }

        public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
        {
            if (arrived is not null)
            {
                continuation(state);
                return;
            }

            (this.continuation, continuationState) = (continuation, state);
        }

        public override void AdvanceTo(SequencePosition consumed)
        {
        }

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
        }

        public override void CancelPendingRead()
        {
        }

        public override void Complete(Exception? exception = null)
        {
        }
    }

    /// <summary>
    /// A pipe's writer whose flush, as the server's, is a value whose result may be taken once; it fails when taken again.
    /// </summary>
    private sealed class OnceWriter : PipeWriter, IValueTaskSource<FlushResult>
    {
        private readonly byte[] buffer = new byte[16];
        private bool? failed;
        private Action<object?>? continuation;
        private object? continuationState;

        /// <summary>How many times the flush's result was taken.</summary>
        public int Takes { get; private set; }

        public void Finish(bool failing)
        {
            failed = failing;
            var waiting = continuation;
            continuation = null;
            waiting?.Invoke(continuationState);
        }

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) => new(this, 0);

        public ValueTaskSourceStatus GetStatus(short token) => failed switch
        {
            null => ValueTaskSourceStatus.Pending,
            true => ValueTaskSourceStatus.Faulted,
            false => ValueTaskSourceStatus.Succeeded,
        };

        public FlushResult GetResult(short token)
        {
            if (++Takes > 1)
                throw new InvalidOperationException("The flush was taken twice.");
            return failed == true ? throw new IOException("The client has gone.") : default;
        }

        public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
        {
            if (failed is not null)
            {
                continuation(state);
                return;
            }

            (this.continuation, continuationState) = (continuation, state);
        }

        public override void Advance(int bytes)
        {
        }

        public override Memory<byte> GetMemory(int sizeHint = 0) => buffer;

        public override Span<byte> GetSpan(int sizeHint = 0) => buffer;

        public override void CancelPendingFlush()
        {
        }

        public override void Complete(Exception? exception = null)
        {
        }
    }
}
