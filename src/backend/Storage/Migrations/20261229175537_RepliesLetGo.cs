using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tovrel.Backend.Storage.Migrations
{
    /// <inheritdoc />
    public partial class RepliesLetGo : Migration
    {
        /// <summary>The number of replies of one request name that every version so far keeps for a player.</summary>
        private const int Kept = 4;

        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Versions before kept no record of the replies that they let go, so a re-sent request whose reply was gone would be
            // settled again. The replies hold only the player's current login, since a login deletes them, and only the last few of
            // each request name. A client sends the requests of one name one at a time, each with a higher "ct" than any before it
            // in that login, so every "ct" that was let go lies below the lowest one kept, and no request still to come lies there.
            // Where as many are kept as a player may keep, some may have been let go: every "ct" below the lowest is barred.
            migrationBuilder.Sql($"""
                UPDATE Players SET State = json_set(State, '$.ForgottenCts', json((
                    SELECT json_group_object(Request, Ct) FROM (
                        SELECT Request, MAX(Ct) AS Ct FROM (
                            SELECT key AS Request, value AS Ct FROM json_each(Players.State, '$.ForgottenCts')
                            UNION ALL
                            SELECT Request, MIN(Ct) - 1 FROM Replies WHERE UserNo = Players.UserNo
                            GROUP BY Request HAVING COUNT(*) >= {Kept})
                        GROUP BY Request))))
                WHERE UserNo IN (SELECT UserNo FROM Replies GROUP BY UserNo, Request HAVING COUNT(*) >= {Kept})
                """);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // An older version reads past the record, and drops it when it next saves the player.
        }
    }
}
