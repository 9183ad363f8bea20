/*
 * Gives each reel its queue for a spin and passes the stop button on to them all. Fill must come
 * before SetBreak in a spin, as it clears the break and replaces the queues.
 */
namespace Tovrel.Machines;

/// <summary>A board's stop queues, one for each reel.</summary>
public sealed class ReelQueueManager(int columns)
{
    public const int ReelQueueAddCount = 4;
    public const int ReelQueueNextAddCount = 3;
    public const int ReelQueueHopeAddCount = 20;
    public const int ReelHopeAniSymbolCount = 4;

    private readonly ReelQueueAction[] rAction = [.. Enumerable.Range(0, columns).Select(_ => new ReelQueueAction())];

    /// <summary>The player pressed stop during this spin.</summary>
    public bool IsBreak { get; private set; }

    public ReelQueueAction GetReelActionSetup(int column) => rAction[column];

    public void Fill(Func<int, (Queue<int> Queue, bool IsHope)> ofReel)
    {
        IsBreak = false;
        foreach (var (column, action) in rAction.Index())
        {
            var (queue, isHope) = ofReel(column);
            action.Ready(queue, isHope);
        }
    }

    /// <summary>The stop button.</summary>
    public void SetBreak()
    {
        // Set even if a reel in its slow ending ignores the stop, so it records the press, not
        // that queues were cut.
        IsBreak = true;
        foreach (var action in rAction)
            action.SetBreak();
    }
}
