using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tovrel.Backend.Storage.Migrations
{
    /// <inheritdoc />
    public partial class KeptBoards : Migration
    {
        /// <summary>The schema as this migration leaves it, which the migrations after it that only change SQL keep as it is.</summary>
        internal static void BuildModel(ModelBuilder modelBuilder) => new KeptBoards().BuildTargetModel(modelBuilder);

        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Without row numbers, so that a board's counts lie in the order that they are added up in.
            migrationBuilder.Sql(KeptBoardsSql.Tables);

            migrationBuilder.CreateTable(
                name: "BoardShape",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false),
                    BlockPlayers = table.Column<int>(type: "INTEGER", nullable: false),
                    ChunkWidth = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_BoardShape", x => x.Id);
                    table.CheckConstraint("CK_OneShape", "Id = 1");
                });

            migrationBuilder.Sql(KeptBoardsSql.Fill);
            foreach (var trigger in KeptBoardsSql.Triggers)
                migrationBuilder.Sql(trigger);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            foreach (var name in KeptBoardsSql.TriggerNames)
                migrationBuilder.Sql($"DROP TRIGGER {name}");

            migrationBuilder.DropTable(
                name: "BoardBlocks");

            migrationBuilder.DropTable(
                name: "BoardChunks");

            migrationBuilder.DropTable(
                name: "BoardShape");
        }
    }
}
