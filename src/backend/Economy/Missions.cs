/*
 * Chooses the day's mission, counts plays towards it, shows it and pays its reward once. Todays
 * derives the mission from call.Day, and the other methods go through it. Progress and the claimed
 * flag live in State.Today, which GameCall replaces when a later day begins, so both start afresh
 * together with the new mission.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Rules;

namespace Tovrel.Backend.Economy;

/// <summary>What a mission counts. The names go to the client.</summary>
internal enum MissionCount
{
    NormalSpin,
    FreeSpin,
    SpinAll,
    Gold,
}

/// <summary>One mission a day, the same for everyone, in the order of the table.</summary>
internal static class Missions
{
    public static void Count(GameCall call, PROJECT machine, PlayMode mode, long win)
    {
        var mission = Todays(call).Mission;
        // A Gold mission advances by the gold won in whatever mode; the spin missions advance by 1
        // when the mode fits, even if nothing was won.
        var step = (mission.Counts, mode) switch
        {
            (MissionCount.Gold, _) => win,
            (MissionCount.NormalSpin or MissionCount.SpinAll, PlayMode.Normal) => 1,
            (MissionCount.FreeSpin or MissionCount.SpinAll, PlayMode.Free) => 1,
            _ => 0,
        };
        // Progress stops at the goal: with a goal of 1000 and 900 reached, a win of 250 gives
        // 1000, not 1150.
        if (mission.Machine == machine)
            call.State.Today.MissionValue = Math.Min(mission.Goal, call.State.Today.MissionValue + step);
    }

    public static JsonObject Show(GameCall call) => new() { ["version"] = Tables.Shipped.Version, ["mission"] = Describe(call) };

    public static JsonObject Claim(GameCall call)
    {
        var ((number, mission), today) = (Todays(call), call.State.Today);
        // The value is not used, but reading it refuses a form where it is missing, negative or
        // not a number.
        call.Form.Long("progress_value");
        // Comparing the number keeps a claim sent after midnight from being paid as the new day's
        // mission.
        if (call.Form.Int("mission_no") != number || today.MissionClaimed || today.MissionValue < mission.Goal)
            throw new Refusal(LCode.NoChargedGold, "This mission is over, unfinished or already claimed.");

        today.MissionClaimed = true;
        call.Player.AddGold(mission.Gold);
        call.Player.AddJewels(mission.Jewels);
        call.State.Fame += mission.Fame;
        return Wallet.Of(call).With("mission", Describe(call));
    }

    private static (int Number, Mission Mission) Todays(GameCall call)
    {
        // The table repeats endlessly: with 3 missions, day 7 gives index 1, which clients see as
        // number 2.
        var index = call.Day % Tables.Shipped.Missions.Length;
        return (index + 1, Tables.Shipped.Missions[index]);
    }

    private static JsonObject Describe(GameCall call)
    {
        var (number, mission) = Todays(call);
        var midnight = DateOnly.FromDayNumber(call.Day + 1).ToDateTime(TimeOnly.MinValue);
        // The offset is asked for that midnight, not for now, so the end stays right on a day when
        // the clocks change.
        var end = new DateTimeOffset(midnight, call.World.Options.Time.LocalTimeZone.GetUtcOffset(midnight)).ToUnixTimeSeconds();
        return new JsonObject
        {
            ["mission_no"] = number,
            ["gameType"] = mission.Machine.ToString(),
            ["game_option"] = mission.Counts.ToString(),
            ["complete_value"] = mission.Goal,
            ["progress_value"] = call.State.Today.MissionValue,
            ["claimed"] = call.State.Today.MissionClaimed ? 1 : 0,
            ["reward_gold"] = mission.Gold,
            ["reward_jewel"] = mission.Jewels,
            ["reward_fame"] = mission.Fame,
            ["end_time"] = end,
            ["seconds_left"] = end - call.UnixTime,
        };
    }
}
