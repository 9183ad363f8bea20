namespace Tovrel.Backend.Storage.Migrations;

/// <summary>
/// The boards' kept counts: filled once from the players there are, then kept by triggers in the transaction of every write to a
/// player's row, whatever makes it. A block that grows past twice its size splits in two; one that empties goes, except the first
/// of its board. A season's board holds only those who scored in it, so a new season starts empty and nothing is recounted.
/// </summary>
internal static class KeptBoardsSql
{
    private const string Before = "-9223372036854775807";

    // Counting or skipping players within a block or chunk is quick in the database; adding blocks or chunks up is dearer. A block
    // thus holds thousands of players, and a million players need some hundreds of blocks and chunks a board.
    private const string Shape = "4096";
    private const string Size = "(SELECT BlockPlayers FROM BoardShape)";
    private const string Width = "(SELECT ChunkWidth FROM BoardShape)";

    public static readonly string[] TriggerNames =
        ["BoardsSplitAllTime", "BoardsSplitSeason", "BoardsDropEmpty", "BoardsJoin", "BoardsLeave", "BoardsExp", "BoardsSeason"];

    public const string Tables = """
        CREATE TABLE "BoardBlocks" (
            "Board" INTEGER NOT NULL, "Lead" INTEGER NOT NULL, "UserNo" INTEGER NOT NULL, "Players" INTEGER NOT NULL,
            CONSTRAINT "PK_BoardBlocks" PRIMARY KEY ("Board", "Lead", "UserNo")) WITHOUT ROWID;
        CREATE TABLE "BoardChunks" (
            "Board" INTEGER NOT NULL, "Chunk" INTEGER NOT NULL, "Players" INTEGER NOT NULL,
            CONSTRAINT "PK_BoardChunks" PRIMARY KEY ("Board", "Chunk")) WITHOUT ROWID;
        """;

    /// <summary>Blocks of 4,096 players, chunks of 4,096 member numbers, each board with its first block.</summary>
    public const string Fill = $"""
        INSERT INTO BoardShape (Id, BlockPlayers, ChunkWidth) VALUES (1, {Shape}, {Shape});

        INSERT INTO BoardChunks (Board, Chunk, Players) SELECT 0, UserNo / {Shape}, COUNT(*) FROM Players GROUP BY UserNo / {Shape};
        INSERT INTO BoardChunks (Board, Chunk, Players)
        SELECT Season, UserNo / {Shape}, COUNT(*) FROM Players WHERE Season > 0 AND SeasonExp > 0 GROUP BY Season, UserNo / {Shape};

        INSERT INTO BoardBlocks (Board, Lead, UserNo, Players) SELECT 0, {Before}, 0, MIN(COUNT(*), {Shape}) FROM Players;
        INSERT INTO BoardBlocks (Board, Lead, UserNo, Players)
        SELECT 0, -Exp, UserNo, MIN({Shape}, Total - Place) FROM (
            SELECT Exp, UserNo, ROW_NUMBER() OVER (ORDER BY Exp DESC, UserNo) - 1 AS Place, COUNT(*) OVER () AS Total FROM Players)
        WHERE Place > 0 AND Place % {Shape} = 0;

        INSERT INTO BoardBlocks (Board, Lead, UserNo, Players)
        SELECT Season, {Before}, 0, MIN(COUNT(*), {Shape}) FROM Players WHERE Season > 0 AND SeasonExp > 0 GROUP BY Season;
        INSERT INTO BoardBlocks (Board, Lead, UserNo, Players)
        SELECT Season, -SeasonExp, UserNo, MIN({Shape}, Total - Place) FROM (
            SELECT Season, SeasonExp, UserNo, COUNT(*) OVER (PARTITION BY Season) AS Total,
                ROW_NUMBER() OVER (PARTITION BY Season ORDER BY SeasonExp DESC, UserNo) - 1 AS Place
            FROM Players WHERE Season > 0 AND SeasonExp > 0)
        WHERE Place > 0 AND Place % {Shape} = 0;
        """;

    public static readonly string[] Triggers =
    [
        Split("BoardsSplitAllTime", "new.Board = 0", "Exp", "", ""),
        Split("BoardsSplitSeason", "new.Board > 0", "SeasonExp", "Season = new.Board AND ", " AND SeasonExp > 0"),
        $"""
        CREATE TRIGGER BoardsDropEmpty AFTER UPDATE OF Players ON BoardBlocks WHEN new.Players = 0 AND new.Lead > {Before} BEGIN
            DELETE FROM BoardBlocks WHERE Board = new.Board AND Lead = new.Lead AND UserNo = new.UserNo;
        END
        """,
        $"""
        CREATE TRIGGER BoardsJoin AFTER INSERT ON Players BEGIN
            {Count("0", "new.Exp", "new", +1)}
            {Chunk("0", "new", +1)}
            {Open("new")}
            {Count("new.Season", "new.SeasonExp", "new", +1, Scored("new"))}
            {Chunk("new.Season", "new", +1, Scored("new"))}
        END
        """,
        $"""
        CREATE TRIGGER BoardsLeave AFTER DELETE ON Players BEGIN
            {Count("0", "old.Exp", "old", -1)}
            {Chunk("0", "old", -1)}
            {Count("old.Season", "old.SeasonExp", "old", -1, Scored("old"))}
            {Chunk("old.Season", "old", -1, Scored("old"))}
        END
        """,
        $"""
        CREATE TRIGGER BoardsExp AFTER UPDATE OF Exp ON Players WHEN old.Exp <> new.Exp BEGIN
            {Count("0", "old.Exp", "old", -1)}
            {Count("0", "new.Exp", "new", +1)}
        END
        """,

        // The old place goes before the new one is counted, so that a split sees the table as the counts have it.
        $"""
        CREATE TRIGGER BoardsSeason AFTER UPDATE OF Season, SeasonExp ON Players
        WHEN old.Season <> new.Season OR old.SeasonExp <> new.SeasonExp BEGIN
            {Count("old.Season", "old.SeasonExp", "old", -1, Scored("old"))}
            {Chunk("old.Season", "old", -1, Scored("old"))}
            {Open("new")}
            {Count("new.Season", "new.SeasonExp", "new", +1, Scored("new"))}
            {Chunk("new.Season", "new", +1, Scored("new"))}
        END
        """,
    ];

    public static string Scored(string row) => $"{row}.Season > 0 AND {row}.SeasonExp > 0";

    /// <summary>The block that holds a place: the last one that starts at or before it.</summary>
    public static string Count(string board, string score, string row, int change, string when = "1") => $"""
        UPDATE BoardBlocks SET Players = Players {(change > 0 ? "+" : "-")} 1 WHERE {when} AND Board = {board} AND (Lead, UserNo) = (
                SELECT Lead, UserNo FROM BoardBlocks WHERE Board = {board} AND (Lead, UserNo) <= (-{score}, {row}.UserNo)
                ORDER BY Lead DESC, UserNo DESC LIMIT 1);
        """;

    public static string Chunk(string board, string row, int change, string when = "1") => change > 0
        ? $"INSERT INTO BoardChunks SELECT {board}, {row}.UserNo / {Width}, 1 WHERE {when} ON CONFLICT DO UPDATE SET Players = Players + 1;"
        : $"UPDATE BoardChunks SET Players = Players - 1 WHERE {when} AND Board = {board} AND Chunk = {row}.UserNo / {Width};";

    public static string Open(string row) =>
        $"INSERT OR IGNORE INTO BoardBlocks SELECT {row}.Season, {Before}, 0, 0 WHERE {Scored(row)};";

    /// <summary>The new block starts at the player as many places after the block's start as a block holds.</summary>
    private static string Split(string name, string board, string score, string season, string scored) => $"""
        CREATE TRIGGER {name} AFTER UPDATE OF Players ON BoardBlocks WHEN {board} AND new.Players > 2 * {Size} BEGIN
            INSERT INTO BoardBlocks (Board, Lead, UserNo, Players)
            SELECT new.Board, -Score, UserNo, new.Players - {Size} FROM (
                SELECT * FROM (
                    SELECT {score} AS Score, UserNo FROM Players WHERE {season}{score} = -new.Lead AND UserNo >= new.UserNo
                    ORDER BY UserNo LIMIT {Size} + 1)
                UNION ALL
                SELECT * FROM (
                    SELECT {score}, UserNo FROM Players WHERE {season}{score} < -new.Lead{scored}
                    ORDER BY {score} DESC, UserNo LIMIT {Size} + 1)
                ORDER BY Score DESC, UserNo LIMIT 1 OFFSET {Size});
            UPDATE BoardBlocks SET Players = {Size} WHERE Board = new.Board AND Lead = new.Lead AND UserNo = new.UserNo;
        END
        """;
}
