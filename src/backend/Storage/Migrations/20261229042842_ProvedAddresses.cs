/*
 * Lets accounts share an email address until one of them confirms it: the unique index over the
 * whole table gives way to a plain one for lookups and a unique one over confirmed rows alone.
 * Down restores the single unique index.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tovrel.Backend.Storage.Migrations
{
    /// <inheritdoc />
    public partial class ProvedAddresses : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Goes first because the plain index created below takes the same name.
            migrationBuilder.DropIndex(
                name: "EmailIndex",
                table: "AspNetUsers");

            migrationBuilder.AddColumn<long>(
                name: "EmailSince",
                table: "AspNetUsers",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0L);

            migrationBuilder.CreateIndex(
                name: "EmailIndex",
                table: "AspNetUsers",
                column: "NormalizedEmail");

            // The filter leaves unconfirmed rows out: two accounts may both hold an address
            // unconfirmed, but confirming the second after the first fails.
            migrationBuilder.CreateIndex(
                name: "ProvedEmailIndex",
                table: "AspNetUsers",
                column: "NormalizedEmail",
                unique: true,
                filter: "EmailConfirmed");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "EmailIndex",
                table: "AspNetUsers");

            migrationBuilder.DropIndex(
                name: "ProvedEmailIndex",
                table: "AspNetUsers");

            migrationBuilder.DropColumn(
                name: "EmailSince",
                table: "AspNetUsers");

            // Fails if two rows share a NormalizedEmail by now, which the schema after Up allows.
            migrationBuilder.CreateIndex(
                name: "EmailIndex",
                table: "AspNetUsers",
                column: "NormalizedEmail",
                unique: true);
        }
    }
}
