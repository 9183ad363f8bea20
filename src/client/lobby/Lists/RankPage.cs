/*
 * Turns the server's reply into leaderboard rows, adding 1 to ranks that arrive counted from 0, so
 * 0 becomes 1 and earns the first medal.
 */
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>The leaderboard's reply, with ranks counted from 1 as they are shown.</summary>
internal sealed record RankPage((int Index, long Rank)? Mine, int? Total, IReadOnlyList<RankPage.Row> Rows)
{
    /// <summary>
    /// An absent my_rank or total becomes null, which tells the window to keep what it had. The 1L
    /// makes the sum a long, so the largest int cannot overflow.
    /// </summary>
    public static RankPage Read(Reply reply) => new(
        reply.Find("my_rank") is { } mine ? (mine["rankingIndex"].Int, mine["rankingDisplay"].Int + 1L) : null,
        reply.Find("total")?.Int,
        [.. reply["rank_exp"].Items.Select(row => new Row(row["ranking"].Int + 1L, row.Find("nickname")?.Text ?? "", row["score"].Long))]);

    public sealed record Row(long Rank, string Nickname, long Score);
}
