/*
 * Holds one mission as the server described it, with the progress counted since. Read turns the
 * seconds left into a fixed end on the local clock, from which SecondsLeft and the state flags are
 * worked out whenever they are asked for.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The day's task on one machine.</summary>
public sealed record Mission(int No, PROJECT Machine, MissionGameOption Option, long Goal, int Gold, int Jewels, int Fame)
{
    private double endsAt;

    public long Value { get; private set; }

    public bool IsClaimed { get; set; }

    public double SecondsLeft => endsAt - Time.Real;

    public bool IsCompleted => Value >= Goal;

    public bool IsRunning => !IsCompleted && SecondsLeft > 0;

    public bool IsClaimable => IsCompleted && !IsClaimed && SecondsLeft > 0;

    /// <summary>
    /// The doubled braces leave a plain {0} in the key, so option Gold looks up MISSION/Gold{0}
    /// with the goal as its number.
    /// </summary>
    public string Task => Words.Of($"MISSION/{Option}{{0}}", Goal);

    public static Mission Read(Reply mission) => new(
        mission["mission_no"].Int,
        KData.ToProjectEnum(mission["gameType"].Text),
        KData.ToMissionGameOptionEnum(mission["game_option"].Text),
        mission["complete_value"].Long,
        mission["reward_gold"].Int,
        mission["reward_jewel"].Int,
        mission["reward_fame"].Int)
    {
        Value = mission["progress_value"].Long,
        IsClaimed = mission["claimed"].Int != 0,
        endsAt = Time.Real + mission["seconds_left"].Long,
    };

    /// <summary>
    /// Progress stops at the goal: 95 plus 10 towards 100 gives 100.
    /// </summary>
    public void Add(long amount) => Value = Math.Min(Goal, Value + amount);
}
