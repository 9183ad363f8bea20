namespace Tovrel.Backend.Storage.Migrations;

/// <summary>
/// The boards' upkeep writes only where a count changes: a score that moves within its block leaves every count as it was, and a
/// chunk changes only when a player joins a board or leaves it. Whether a move crosses the start of a block is one seek in the
/// board's blocks, which the trigger's condition makes before anything is written. The counts themselves are those of before.
/// </summary>
internal static class BoardMovesSql
{
    public static readonly string[] TriggerNames = ["BoardsExp", "BoardsSeasonMove", "BoardsSeason"];

    public static readonly string[] Triggers =
    [
        $"""
        CREATE TRIGGER BoardsExp AFTER UPDATE OF Exp ON Players
        WHEN old.Exp <> new.Exp AND {Crosses("0", "old.Exp", "new.Exp")} BEGIN
            {KeptBoardsSql.Count("0", "old.Exp", "old", -1)}
            {KeptBoardsSql.Count("0", "new.Exp", "new", +1)}
        END
        """,

        // The old place goes before the new one is counted, so that a split sees the table as the counts have it.
        $"""
        CREATE TRIGGER BoardsSeasonMove AFTER UPDATE OF Season, SeasonExp ON Players
        WHEN {Stays} AND old.SeasonExp <> new.SeasonExp AND {Crosses("new.Season", "old.SeasonExp", "new.SeasonExp")} BEGIN
            {KeptBoardsSql.Count("new.Season", "old.SeasonExp", "old", -1)}
            {KeptBoardsSql.Count("new.Season", "new.SeasonExp", "new", +1)}
        END
        """,
        $"""
        CREATE TRIGGER BoardsSeason AFTER UPDATE OF Season, SeasonExp ON Players
        WHEN ({Scored("old")} OR {Scored("new")}) AND (old.Season <> new.Season OR old.SeasonExp <> new.SeasonExp) AND NOT {Stays} BEGIN
            {KeptBoardsSql.Count("old.Season", "old.SeasonExp", "old", -1, Scored("old"))}
            {KeptBoardsSql.Chunk("old.Season", "old", -1, Scored("old"))}
            {KeptBoardsSql.Open("new")}
            {KeptBoardsSql.Count("new.Season", "new.SeasonExp", "new", +1, Scored("new"))}
            {KeptBoardsSql.Chunk("new.Season", "new", +1, Scored("new"))}
        END
        """,
    ];

    /// <summary>The triggers that these replace, as the boards were first kept.</summary>
    public static readonly string[] Replaced = [.. KeptBoardsSql.Triggers[^2..]];

    // A player who scored in the season before the write and after it stays on its board, and in its chunk.
    private static string Stays => $"(old.Season = new.Season AND {Scored("old")} AND {Scored("new")})";

    private static string Scored(string row) => $"({KeptBoardsSql.Scored(row)})";

    /// <summary>
    /// Whether a block starts after the nearer of a player's two places and at or before the farther, so that each place lies in
    /// another block; a block that starts at a place holds it.
    /// </summary>
    private static string Crosses(string board, string before, string after) => $"""
        EXISTS (SELECT 1 FROM BoardBlocks WHERE Board = {board}
            AND (Lead, UserNo) > (-MAX({before}, {after}), new.UserNo) AND (Lead, UserNo) <= (-MIN({before}, {after}), new.UserNo))
        """;
}
