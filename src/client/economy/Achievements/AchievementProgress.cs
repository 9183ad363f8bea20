/*
 * Turns the server's progress rows into records for AchievementManager.Receive, moving group
 * numbers down by one, so that group_id 1 becomes EXP, and reading any non-zero completed as true.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>What the server knows of the player in one group.</summary>
public sealed record AchievementProgress(AchievementGroupID Group, int AchievementId, int NotifiedId, long Value, bool Completed)
{
    public static IReadOnlyList<AchievementProgress> ReadAll(Reply list) =>
    [
        .. list.Items.Select(row => new AchievementProgress(
            (AchievementGroupID)(row["group_id"].Int - 1),
            row["achievement_id"].Int,
            row["noti_completed_id"].Int,
            row["cur_value"].Long,
            row["completed"].Int != 0)),
    ];
}
