/*
 * Adds indexes that hold players and jackpot wins in ranked order, so that a query sorting the
 * same way can walk an index instead of sorting the table.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tovrel.Backend.Storage.Migrations
{
    /// <inheritdoc />
    public partial class ListIndexes : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Highest Exp first, ties by lowest UserNo: (500, 7), (500, 9), (400, 1).
            migrationBuilder.CreateIndex(
                name: "IX_Players_Exp_UserNo",
                table: "Players",
                columns: new[] { "Exp", "UserNo" },
                descending: new[] { true, false });

            // Season leads, so one season's players lie together, ranked within it by the same
            // rule.
            migrationBuilder.CreateIndex(
                name: "IX_Players_Season_SeasonExp_UserNo",
                table: "Players",
                columns: new[] { "Season", "SeasonExp", "UserNo" },
                descending: new[] { false, true, false });

            // Serves a range of member numbers: their season scores are read from the index alone,
            // without the table's rows.
            migrationBuilder.CreateIndex(
                name: "IX_Players_UserNo_Season_SeasonExp",
                table: "Players",
                columns: new[] { "UserNo", "Season", "SeasonExp" });

            // An empty array makes every column descending, whereas null would make them
            // ascending; equal Gold thus puts the higher Id first.
            migrationBuilder.CreateIndex(
                name: "IX_JackpotWins_Gold_Id",
                table: "JackpotWins",
                columns: new[] { "Gold", "Id" },
                descending: new bool[0]);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_Players_Exp_UserNo",
                table: "Players");

            migrationBuilder.DropIndex(
                name: "IX_Players_Season_SeasonExp_UserNo",
                table: "Players");

            migrationBuilder.DropIndex(
                name: "IX_Players_UserNo_Season_SeasonExp",
                table: "Players");

            migrationBuilder.DropIndex(
                name: "IX_JackpotWins_Gold_Id",
                table: "JackpotWins");
        }
    }
}
