namespace Tovrel.Economy;

/// <summary>The player's way up one ladder of achievements.</summary>
public sealed class AchievementGroup(AchievementGroupID id, int firstAchievementId)
{
    public AchievementGroupID Id => id;

    /// <summary>In rising order.</summary>
    public IReadOnlyList<Achievement> Steps { get; init; } = [];

    /// <summary>The first achievement that is not claimed, or the last.</summary>
    public int CurrentId
    {
        get => field == 0 ? firstAchievementId : field;
        private set;
    }

    /// <summary>The last achievement whose completion the player was told of.</summary>
    public int NotifiedId { get; set; }

    public long Value { get; set; }

    /// <summary>Every achievement is claimed.</summary>
    public bool IsCompleted { get; private set; }

    public Achievement Current => Step(CurrentId);

    /// <summary>The achievements that are reached and not claimed.</summary>
    public IEnumerable<Achievement> Claimable => Steps.Where(step => !IsCompleted && step.Id >= CurrentId && step.Goal <= Value);

    public Achievement Step(int achievementId) => Steps.FirstOrDefault(step => step.Id == achievementId) ?? Steps[^1];

    /// <param name="achievementId">0 stands for the first.</param>
    public void SetReceivePlayerData(int achievementId, int notifiedId, long savedValue, bool completed)
    {
        if (!Enum.IsDefined(id))
        {
            Log.Error($"There is no achievement group {id}.");
            return;
        }

        (IsCompleted, CurrentId, NotifiedId) = (completed, achievementId, notifiedId);
        Value = Math.Max(savedValue, id switch
        {
            AchievementGroupID.EXP => KData.Member.Exp,
            AchievementGroupID.JEWEL => KData.Member.Jewel,
            AchievementGroupID.GOLD => KData.Member.Gold,
            AchievementGroupID.GRANDJACKPOT_EMERALD => KData.Member.SeasonBetCoin,
            AchievementGroupID.GRANDJACKPOT_SAPPHIRE => KData.Member.SeasonPayWin,
            AchievementGroupID.GRANDJACKPOT_TOPAZ => KData.Member.SeasonJewelUsed,
            _ => Value,
        });
    }
}
