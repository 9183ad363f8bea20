namespace Tovrel.Machines;

/// <summary>How many symbols a reel still draws once it is told to stop, and whether it does so in anticipation.</summary>
public readonly record struct ReelPlan(int DrawCount, bool IsHope);

/// <summary>Decides from a spin's stops how long each reel runs. It is pure: looking ahead moves no cursor and fills no queue.</summary>
/// <param name="Anticipates">Whether the reel of the outlook is a hope reel. It is never asked of the first.</param>
public sealed record StopPlanner(Func<Outlook, bool> Anticipates)
{
    /// <summary>Every reel after two scatters is a hope reel, whatever it brings.</summary>
    public static StopPlanner AfterTwoScatters { get; } = new(next => next.Seen(ICON_TYPE.SCATTER) >= 2);

    /// <summary>Added for a hope reel, and so for all after it.</summary>
    public int HopeAddCount { get; init; } = ReelQueueManager.ReelQueueHopeAddCount;

    /// <summary>Added for the reel after a hope reel, to leave time for its slow ending.</summary>
    public int AfterHopeAddCount { get; init; }

    public ReelPlan[] Plan(Outlook spin)
    {
        var plans = new ReelPlan[spin.Stops.Count];
        plans[0] = new(ReelQueueManager.ReelQueueAddCount, false);
        for (int reel = 1; reel < plans.Length; reel++)
        {
            bool hope = Anticipates(spin with { Reel = reel });
            var before = plans[reel - 1];
            int longer = ReelQueueManager.ReelQueueNextAddCount + (hope ? HopeAddCount : 0) + (before.IsHope ? AfterHopeAddCount : 0);
            plans[reel] = new(before.DrawCount + longer, hope);
        }

        return plans;
    }
}
