/*
 * Turns a login's reply into one immutable record, converting Unix times to dates and giving most
 * absent optional keys a default.
 */
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>What the lobby itself takes from a login's reply.</summary>
/// <param name="VipGold">The day's VIP bonus, which the gold already holds.</param>
internal sealed record LoginReply(
    IReadOnlyList<long> Levels,
    DateTime ServerTime,
    DateTime? VipEnd,
    int VipGold,
    int Gifts,
    int? ServerVersion,
    int AchievementVersion,
    int? MissionVersion)
{
    public static LoginReply Read(Reply reply)
    {
        var user = reply["user"];
        var vipEnd = user.Find("vip_time");
        // The VIP gold counts only together with an end time: a vip_gold of 500 without vip_time
        // gives 0. Absent server and mission versions stay null, so a caller can tell them from a
        // number, while an absent achievement version becomes 1.
        return new(
            [.. reply["level"].Items.Select(threshold => threshold.Long)],
            KData.ConvertFromUnixTimestamp(reply["svr_time"].Long),
            vipEnd == null ? null : KData.ConvertFromUnixTimestamp(vipEnd.Long),
            vipEnd == null ? 0 : user.Find("vip_gold")?.Int ?? 0,
            user.Find("msg_su")?.Int ?? 0,
            reply.Find("SERVER_VERSION")?.Int,
            reply.Find("achievement_version")?.Int ?? 1,
            reply.Find("mission_version")?.Int);
    }
}
