/*
 * Swaps the triggers that keep the boards' counts and leaves the counts alone, since both sets
 * keep the same ones.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tovrel.Backend.Storage.Migrations
{
    /// <inheritdoc />
    public partial class BoardMoves : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // These go first because two of the new triggers reuse their names.
            foreach (var name in new[] { "BoardsExp", "BoardsSeason" })
                migrationBuilder.Sql($"DROP TRIGGER {name}");
            foreach (var trigger in BoardMovesSql.Triggers)
                migrationBuilder.Sql(trigger);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            foreach (var name in BoardMovesSql.TriggerNames)
                migrationBuilder.Sql($"DROP TRIGGER {name}");
            // Two triggers return for the three dropped: the earlier BoardsSeason also handled
            // moves within a season.
            foreach (var trigger in BoardMovesSql.Replaced)
                migrationBuilder.Sql(trigger);
        }
    }
}
