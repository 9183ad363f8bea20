/*
 * Starts sequences, running each up to its first wait at once, and keeps the unfinished ones for
 * Run to resume.
 */
namespace Tovrel.Engine;

internal sealed class SequenceRunner
{
    private readonly List<Sequence> running = [];

    public Sequence Start(Behaviour owner, IEnumerator steps)
    {
        var sequence = new Sequence(owner, steps);
        sequence.Begin();
        if (!sequence.IsDone)
            running.Add(sequence);
        return sequence;
    }

    public void Run(bool endOfFrame)
    {
        // The count is fixed beforehand, so sequences started during this pass wait for the next.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Resume(endOfFrame);
        running.RemoveAll(static sequence => sequence.IsDone);
    }
}
