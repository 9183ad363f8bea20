namespace Tovrel.Machines;

/// <summary>One reel's stop queue: the symbols it has yet to draw. The last three are its bottom, middle and top row.</summary>
public sealed class ReelQueueAction
{
    private const int Window = 3;

    public Queue<int> drawQueue { get; private set; } = new();

    public bool isHope { get; private set; }

    /// <summary>The reel has begun its slow ending, which the stop button cannot cut.</summary>
    public bool isHopeEndSequence { get; set; }

    public void Ready(Queue<int> queue, bool hope) => (drawQueue, isHope, isHopeEndSequence) = (queue, hope, false);

    public void SetBreak()
    {
        if (isHopeEndSequence)
            return;

        isHope = false;
        while (drawQueue.Count > Window)
            drawQueue.Dequeue();
    }
}
