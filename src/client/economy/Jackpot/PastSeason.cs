using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>A finished season, with the gems that the player held at its end and the gold that they are worth.</summary>
public sealed record PastSeason(int No, string EndDate, string Winner, long Jackpot, int Gems, int Reward, bool IsClaimed)
{
    public static PastSeason Read(Reply row) => new(
        row["list_index"].Int,
        KData.GetDateString(row["end_date"].Text),
        row["winner"].Text,
        row["jackpot_gold"].Long,
        row["gem_count"].Int,
        row["reward_gold"].Int,
        row["claimed"].Int != 0);
}
