/*
 * Runs an iterator as a stack of nested step sequences, advancing the top one until something
 * yielded has not yet arrived. Begin makes the first run, then SequenceRunner calls Resume, which
 * runs on only once the awaited thing has come. It ends when the stack empties, Stop is called,
 * the owner's epoch changes or a step throws.
 */
namespace Tovrel.Engine;

/// <summary>A running timed sequence. Yielding it waits until it has ended or was stopped.</summary>
public sealed class Sequence : Wait
{
    private readonly Stack<IEnumerator> steps = new();
    private readonly Behaviour owner;
    private readonly int epoch;
    private object? awaited;
    private long yieldedInFrame;
    private bool stopped;

    internal Sequence(Behaviour owner, IEnumerator first)
    {
        this.owner = owner;
        epoch = owner.Epoch;
        // An owner that is not live gives a sequence that is done from birth, so Begin runs no
        // step.
        stopped = !owner.IsLive;
        steps.Push(first);
    }

    public override bool IsDone => stopped || owner.Epoch != epoch;

    public void Stop() => stopped = true;

    /// <summary>Goes on if what the sequence waits for has come.</summary>
    internal void Resume(bool endOfFrame)
    {
        try
        {
            // EndOfFrame's own condition is always false, so only the end-of-frame pass, comparing
            // by reference, can release it.
            if (!IsDone && (endOfFrame ? awaited == EndOfFrame : HasArrived()))
                RunSteps();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            RunSteps();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception);
    }

    private bool HasArrived() => awaited switch
    {
        null => Time.Frame > yieldedInFrame,
        Wait wait => wait.IsDone,
        Task task => task.IsCompleted,
        _ => throw new InvalidOperationException($"A sequence cannot wait for a {awaited.GetType().Name}."),
    };

    private void RunSteps()
    {
        while (!IsDone)
        {
            var top = steps.Peek();
            if (!top.MoveNext())
            {
                steps.Pop();
                // Popping the last iterator ends the sequence; otherwise the outer one continues
                // in this same loop.
                stopped |= steps.Count == 0;
            }
            else if (top.Current is IEnumerator nested)
            {
                steps.Push(nested);
            }
            else
            {
                awaited = top.Current;
                yieldedInFrame = Time.Frame;
                // A wait that already holds lets the loop go on within the same frame.
                if (!HasArrived())
                    return;
            }
        }
    }
}
