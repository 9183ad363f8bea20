/*
 * Moves a player up one ladder of goals per group, with the ladders read from the shipped tables
 * and the position kept as a count of claimed steps. Value measures the player against the goals,
 * Progress finds or creates the stored position, and Id turns a group and a step index into the
 * number the client sees. NoteShown only moves the notice mark, while Claim pays one step and
 * advances the count. Lifelong and seasonal groups differ only in where their progress is stored.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Backend.Players;
using Tovrel.Rules;

namespace Tovrel.Backend.Economy;

/// <summary>The numbers are the protocol's "group_id".</summary>
internal enum AchievementGroup
{
    /// <summary>
    /// Progress is stored under these numbers and step ids are built from them, so renumbering
    /// would attach old progress to another group.
    /// </summary>
    Experience = 1,
    Jewels,
    Gold,
    Ads,
    DaysInARow,
    Days,
    /// <summary>
    /// Category treats this value and those above it as seasonal, so a new lifelong group must be
    /// numbered below it.
    /// </summary>
    SeasonBet,
    SeasonWins,
    SeasonJewels,
}

/// <summary>Ladders of goals, climbed by the backend's own counts. What the client uploads only says which notice it has shown.</summary>
internal static class Achievements
{
    /// <summary>
    /// Serves only as a filter for Rows; Category never returns it.
    /// </summary>
    private const int AnyCategory = 0;
    private const int Lifelong = 1;
    private const int Seasonal = 2;

    private static Dictionary<AchievementGroup, AchievementStep[]> Ladders => Tables.Shipped.Achievements;

    public static JsonObject Definitions() => new()
    {
        ["version"] = Tables.Shipped.Version,
        ["achievement_db"] = Ladders
            .SelectMany(ladder => ladder.Value.Select((step, index) => new JsonObject
            {
                ["id"] = Id(ladder.Key, index),
                ["group_id"] = (int)ladder.Key,
                ["category"] = Category(ladder.Key),
                ["goal"] = step.Goal,
                ["hidden"] = 0,
                ["prize"] = step.Prize.ToJson(),
            }))
            .ToJsonArray(row => row),
    };

    public static JsonObject List(GameCall call) => new() { ["achievement_lst"] = Rows(call, call.Form.Int("category", max: Seasonal)) };

    /// <summary>An id that is not reached is ignored, not refused: the client's queue may be from an earlier season or account.</summary>
    public static JsonObject NoteShown(GameCall call)
    {
        // The accepted ids run from the group's first step up to, but not including, the first
        // step not reached. With two steps of group 3 reached, 301 and 302 count and 303 is
        // ignored; with none reached the range is empty. Counting reached steps this way relies on
        // goals that rise along the ladder.
        var (group, shownId) = (Named(call), call.Form.Int("noti_completed_id"));
        call.Form.Long("cur_value");
        var reached = Ladders[group].Count(step => step.Goal <= Value(call.Player, group));
        var progress = Progress(call, group);
        if (shownId >= Id(group, 0) && shownId < Id(group, reached))
            progress.NotifiedId = Math.Max(progress.NotifiedId, shownId);
        return [];
    }

    /// <summary>
    /// Pays the lowest unclaimed step, one per call, so a player who has passed three goals claims
    /// three times.
    /// </summary>
    public static JsonObject Claim(GameCall call)
    {
        var group = Named(call);
        var progress = Progress(call, group);
        if (Ladders[group].ElementAtOrDefault(progress.StepsClaimed) is not { } step || Value(call.Player, group) < step.Goal)
            throw new Refusal(LCode.AchievementDataError, "This group has no reward to claim.");

        // The id is built from the old count before the increment: a first claim in group 1 marks
        // 101 as notified and leaves the count at 1. The rows of the reply are built after that
        // and after the prize is given, so they show the next step.
        progress.NotifiedId = Math.Max(progress.NotifiedId, Id(group, progress.StepsClaimed++));
        return Wallet.AfterPrize(call, call.Give(step.Prize)).With("achievement_lst", Rows(call, AnyCategory));
    }

    private static JsonArray Rows(GameCall call, int category) =>
        Ladders.Keys.Where(group => category == AnyCategory || category == Category(group)).ToJsonArray(group =>
        {
            // A finished ladder has no next step, so its row stays on the last one: three claims
            // on a ladder of three in group 3 give id 303 with "completed" 1.
            var (progress, steps) = (Progress(call, group), Ladders[group].Length);
            return new JsonObject
            {
                ["group_id"] = (int)group,
                ["achievement_id"] = Id(group, Math.Min(progress.StepsClaimed, steps - 1)),
                ["noti_completed_id"] = progress.NotifiedId,
                ["cur_value"] = Value(call.Player, group),
                ["completed"] = progress.StepsClaimed >= steps ? 1 : 0,
            };
        });

    private static long Value(Player player, AchievementGroup group) => group switch
    {
        AchievementGroup.Experience => player.Exp,
        AchievementGroup.Jewels => player.State.MostJewels,
        AchievementGroup.Gold => player.State.MostGold,
        AchievementGroup.Ads => player.State.Ads,
        AchievementGroup.DaysInARow => player.State.Attendance.LongestStreak,
        AchievementGroup.Days => player.State.Attendance.Total,
        AchievementGroup.SeasonBet => player.State.Season.Bet,
        AchievementGroup.SeasonWins => player.State.Season.Won,
        _ => player.State.Season.JewelsUsed,
    };

    /// <summary>
    /// A missing record is stored as well as returned, so that changes the callers make to it are
    /// kept.
    /// </summary>
    private static AchievementProgress Progress(GameCall call, AchievementGroup group)
    {
        var all = Category(group) == Seasonal ? call.State.Season.Achievements : call.State.Achievements;
        return all.GetValueOrDefault((int)group) ?? (all[(int)group] = new AchievementProgress());
    }

    /// <summary>
    /// The cast accepts any number, so the lookup in the ladders is what rejects an unknown group.
    /// </summary>
    private static AchievementGroup Named(GameCall call) =>
        (AchievementGroup)call.Form.Int("group_id") is var group && Ladders.ContainsKey(group)
            ? group
            : throw new Refusal(LCode.AchievementDataError, "There is no such group.");

    /// <summary>
    /// Group 2 starts at 201. A ladder may have at most 100 steps, since the next would take the
    /// following group's first id.
    /// </summary>
    private static int Id(AchievementGroup group, int step) => ((int)group * 100) + step + 1;

    private static int Category(AchievementGroup group) => group >= AchievementGroup.SeasonBet ? Seasonal : Lifelong;
}
