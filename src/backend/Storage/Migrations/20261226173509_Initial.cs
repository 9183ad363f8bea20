/*
 * Builds the first schema of the SQLite file: the Identity tables for accounts, and the game's
 * tables that hang on them through Players. Database runs it by way of Migrate when the file's
 * history lists fewer migrations than the assembly holds. Up makes a table before those that refer
 * to it, then adds the indexes; Down drops the tables with the referring ones first. Deleting an
 * account cascades to its player, and from there to the player's wins, ledger and replies. Entity
 * Framework does not run an applied migration again, so a change of schema needs a migration of
 * its own.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tovrel.Backend.Storage.Migrations
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // The root of the foreign keys, so it comes first. SQLite has no types for booleans or
            // dates: the flags are kept as 0 or 1 and LockoutEnd as text. The maximum lengths are
            // part of the model only, since a TEXT column in SQLite takes a longer value without
            // complaint.
            migrationBuilder.CreateTable(
                name: "AspNetUsers",
                columns: table => new
                {
                    Id = table.Column<string>(type: "TEXT", nullable: false),
                    MailTimes = table.Column<string>(type: "TEXT", nullable: false),
                    UserName = table.Column<string>(type: "TEXT", maxLength: 256, nullable: true),
                    NormalizedUserName = table.Column<string>(type: "TEXT", maxLength: 256, nullable: true),
                    Email = table.Column<string>(type: "TEXT", maxLength: 256, nullable: true),
                    NormalizedEmail = table.Column<string>(type: "TEXT", maxLength: 256, nullable: true),
                    EmailConfirmed = table.Column<bool>(type: "INTEGER", nullable: false),
                    PasswordHash = table.Column<string>(type: "TEXT", nullable: true),
                    SecurityStamp = table.Column<string>(type: "TEXT", nullable: true),
                    ConcurrencyStamp = table.Column<string>(type: "TEXT", nullable: true),
                    PhoneNumber = table.Column<string>(type: "TEXT", nullable: true),
                    PhoneNumberConfirmed = table.Column<bool>(type: "INTEGER", nullable: false),
                    TwoFactorEnabled = table.Column<bool>(type: "INTEGER", nullable: false),
                    LockoutEnd = table.Column<DateTimeOffset>(type: "TEXT", nullable: true),
                    LockoutEnabled = table.Column<bool>(type: "INTEGER", nullable: false),
                    AccessFailedCount = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The key is text, so each table that refers to an account holds the same
                    // string and not a number.
                    table.PrimaryKey("PK_AspNetUsers", x => x.Id);
                });

            // Holds one JSON text per name and refers to no other table, so deleting an account
            // leaves it untouched.
            migrationBuilder.CreateTable(
                name: "Documents",
                columns: table => new
                {
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    Json = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // A name has one row at most, so a new value for a known name has to replace
                    // the row, not add a second one.
                    table.PrimaryKey("PK_Documents", x => x.Name);
                });

            // Winner is plain text and not a reference to Players, so the record of a season
            // outlasts the deletion of the player who won it.
            migrationBuilder.CreateTable(
                name: "FinishedSeasons",
                columns: table => new
                {
                    Number = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Time = table.Column<long>(type: "INTEGER", nullable: false),
                    Winner = table.Column<string>(type: "TEXT", nullable: false),
                    Gold = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // SQLite numbers a row itself only when the insert gives no Number; a number
                    // that is given is kept, and a second row for the same season is refused.
                    table.PrimaryKey("PK_FinishedSeasons", x => x.Number);
                });

            // UserNo has no foreign key here, unlike in Ledger: a receipt stays when its player is
            // deleted, and the database does not check that the player exists.
            migrationBuilder.CreateTable(
                name: "Receipts",
                columns: table => new
                {
                    OrderId = table.Column<string>(type: "TEXT", nullable: false),
                    UserNo = table.Column<int>(type: "INTEGER", nullable: false),
                    Time = table.Column<long>(type: "INTEGER", nullable: false),
                    SaleNum = table.Column<int>(type: "INTEGER", nullable: false),
                    Paid = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The order's own id is the key, so an order can be recorded only once,
                    // whichever player it is for. Text keys compare by exact case: A1 and a1 would
                    // be two orders.
                    table.PrimaryKey("PK_Receipts", x => x.OrderId);
                });

            // Claims have a number of their own because nothing else in the row is unique: an
            // account may hold several claims, even of the same type.
            migrationBuilder.CreateTable(
                name: "AspNetUserClaims",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    UserId = table.Column<string>(type: "TEXT", nullable: false),
                    ClaimType = table.Column<string>(type: "TEXT", nullable: true),
                    ClaimValue = table.Column<string>(type: "TEXT", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_AspNetUserClaims", x => x.Id);
                    // SQLite heeds foreign keys only on connections that turn them on, as Database
                    // does in its connection string. A tool that connects without them can delete
                    // an account and leave these rows behind.
                    table.ForeignKey(
                        name: "FK_AspNetUserClaims_AspNetUsers_UserId",
                        column: x => x.UserId,
                        principalTable: "AspNetUsers",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "AspNetUserLogins",
                columns: table => new
                {
                    LoginProvider = table.Column<string>(type: "TEXT", nullable: false),
                    ProviderKey = table.Column<string>(type: "TEXT", nullable: false),
                    Email = table.Column<string>(type: "TEXT", nullable: false),
                    ProviderDisplayName = table.Column<string>(type: "TEXT", nullable: true),
                    UserId = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // A provider's key leads to one account at most. The unique index on UserId
                    // and LoginProvider adds the other direction: an account has one login at most
                    // with each provider.
                    table.PrimaryKey("PK_AspNetUserLogins", x => new { x.LoginProvider, x.ProviderKey });
                    table.ForeignKey(
                        name: "FK_AspNetUserLogins_AspNetUsers_UserId",
                        column: x => x.UserId,
                        principalTable: "AspNetUsers",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "AspNetUserTokens",
                columns: table => new
                {
                    UserId = table.Column<string>(type: "TEXT", nullable: false),
                    LoginProvider = table.Column<string>(type: "TEXT", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    Value = table.Column<string>(type: "TEXT", nullable: true)
                },
                constraints: table =>
                {
                    // One value per account, provider and name. As UserId leads the key, the key
                    // also finds all tokens of an account, and the foreign key needs no index of
                    // its own.
                    table.PrimaryKey("PK_AspNetUserTokens", x => new { x.UserId, x.LoginProvider, x.Name });
                    table.ForeignKey(
                        name: "FK_AspNetUserTokens_AspNetUsers_UserId",
                        column: x => x.UserId,
                        principalTable: "AspNetUsers",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Balances, scores and the nickname are columns so that SQL can check, order and
            // search them; the rest of the player is the JSON in State. No column has a default,
            // so an insert must name all that are not nullable, as CreatePlayer does with zeros
            // and an empty JSON object.
            migrationBuilder.CreateTable(
                name: "Players",
                columns: table => new
                {
                    UserNo = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    Nickname = table.Column<string>(type: "TEXT", nullable: false),
                    NicknameKey = table.Column<string>(type: "TEXT", nullable: true),
                    Gold = table.Column<long>(type: "INTEGER", nullable: false),
                    Jewels = table.Column<int>(type: "INTEGER", nullable: false),
                    Exp = table.Column<long>(type: "INTEGER", nullable: false),
                    Season = table.Column<int>(type: "INTEGER", nullable: false),
                    SeasonExp = table.Column<long>(type: "INTEGER", nullable: false),
                    State = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // With autoincrement SQLite does not give the number of a deleted player to a
                    // new one, so receipts, which stay behind, cannot come to point at somebody
                    // else.
                    table.PrimaryKey("PK_Players", x => x.UserNo);
                    // The last guard against overspending: with 50 gold, a write that takes away
                    // 80 would store -30, so the statement fails and the row keeps its 50.
                    table.CheckConstraint("CK_Balances", "Gold >= 0 AND Jewels >= 0");
                    // The middle link of the cascade: it removes the player with the account,
                    // which in turn sets off the cascades of JackpotWins, Ledger and Replies.
                    table.ForeignKey(
                        name: "FK_Players_AspNetUsers_AccountId",
                        column: x => x.AccountId,
                        principalTable: "AspNetUsers",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // An account may have several sign-ins at once, each a row with the Stamp that it was
            // given.
            migrationBuilder.CreateTable(
                name: "SignIns",
                columns: table => new
                {
                    TokenDigest = table.Column<string>(type: "TEXT", nullable: false),
                    AccountId = table.Column<string>(type: "TEXT", nullable: false),
                    Stamp = table.Column<string>(type: "TEXT", nullable: false),
                    Time = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The look-up goes by the digest, so finding a sign-in needs no other index.
                    table.PrimaryKey("PK_SignIns", x => x.TokenDigest);
                    table.ForeignKey(
                        name: "FK_SignIns_AspNetUsers_AccountId",
                        column: x => x.AccountId,
                        principalTable: "AspNetUsers",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // A player may win more than once, so each win has its own number. Machine and Tier
            // are stored as text, so renaming a value in code does not change the rows already
            // written.
            migrationBuilder.CreateTable(
                name: "JackpotWins",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    UserNo = table.Column<int>(type: "INTEGER", nullable: false),
                    Time = table.Column<long>(type: "INTEGER", nullable: false),
                    Machine = table.Column<string>(type: "TEXT", nullable: false),
                    Tier = table.Column<string>(type: "TEXT", nullable: false),
                    Gold = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_JackpotWins", x => x.Id);
                    table.ForeignKey(
                        name: "FK_JackpotWins_Players_UserNo",
                        column: x => x.UserNo,
                        principalTable: "Players",
                        principalColumn: "UserNo",
                        onDelete: ReferentialAction.Cascade);
                });

            // PlayerTable.Save adds the rows: Bet is what was staked, Gold and Jewels are the
            // changes and not the balances, and Time is in Unix seconds. A change may be negative,
            // so the check on Players has no counterpart here.
            migrationBuilder.CreateTable(
                name: "Ledger",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    UserNo = table.Column<int>(type: "INTEGER", nullable: false),
                    Time = table.Column<long>(type: "INTEGER", nullable: false),
                    Request = table.Column<string>(type: "TEXT", nullable: false),
                    Ct = table.Column<int>(type: "INTEGER", nullable: false),
                    Bet = table.Column<long>(type: "INTEGER", nullable: false),
                    Gold = table.Column<long>(type: "INTEGER", nullable: false),
                    Jewels = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // Several rows can share one second in Time; the rising Id still tells their
                    // order.
                    table.PrimaryKey("PK_Ledger", x => x.Id);
                    table.ForeignKey(
                        name: "FK_Ledger_Players_UserNo",
                        column: x => x.UserNo,
                        principalTable: "Players",
                        principalColumn: "UserNo",
                        onDelete: ReferentialAction.Cascade);
                });

            // Body keeps the reply as text, so that it can be found again by player, counter and
            // request name.
            migrationBuilder.CreateTable(
                name: "Replies",
                columns: table => new
                {
                    UserNo = table.Column<int>(type: "INTEGER", nullable: false),
                    Ct = table.Column<int>(type: "INTEGER", nullable: false),
                    Request = table.Column<string>(type: "TEXT", nullable: false),
                    Body = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // The request name is part of the key, so player 7 can have replies to two
                    // different requests that both carry the counter 12, but not two to the same
                    // request. UserNo leads, which also serves the foreign key.
                    table.PrimaryKey("PK_Replies", x => new { x.UserNo, x.Ct, x.Request });
                    table.ForeignKey(
                        name: "FK_Replies_Players_UserNo",
                        column: x => x.UserNo,
                        principalTable: "Players",
                        principalColumn: "UserNo",
                        onDelete: ReferentialAction.Cascade);
                });

            // Without an index on the referring column, SQLite would scan the whole table for each
            // account that is deleted.
            migrationBuilder.CreateIndex(
                name: "IX_AspNetUserClaims_UserId",
                table: "AspNetUserClaims",
                column: "UserId");

            // UserId leads, so this index also finds all logins of an account and serves the
            // cascade.
            migrationBuilder.CreateIndex(
                name: "IX_AspNetUserLogins_UserId_LoginProvider",
                table: "AspNetUserLogins",
                columns: new[] { "UserId", "LoginProvider" },
                unique: true);

            // Unique whether or not the address is confirmed. SQLite counts NULLs as different
            // from each other, so any number of accounts may have no address.
            migrationBuilder.CreateIndex(
                name: "EmailIndex",
                table: "AspNetUsers",
                column: "NormalizedEmail",
                unique: true);

            // Works on the normalized name, so two names that normalize alike cannot both be
            // taken.
            migrationBuilder.CreateIndex(
                name: "UserNameIndex",
                table: "AspNetUsers",
                column: "NormalizedUserName",
                unique: true);

            // Not unique, as a player may have many wins; it serves the cascade from Players.
            migrationBuilder.CreateIndex(
                name: "IX_JackpotWins_UserNo",
                table: "JackpotWins",
                column: "UserNo");

            // The ledger gains rows with play, so a scan for one player's rows would grow slower
            // with all players' activity.
            migrationBuilder.CreateIndex(
                name: "IX_Ledger_UserNo",
                table: "Ledger",
                column: "UserNo");

            // Allows one player per account: a second CreatePlayer for the same account fails, and
            // FindPlayerOf can match one row at most.
            migrationBuilder.CreateIndex(
                name: "IX_Players_AccountId",
                table: "Players",
                column: "AccountId",
                unique: true);

            // PlayerTable.Rename relies on this index to learn that a nickname is taken. Without
            // it, the update would succeed and two players could share a name.
            migrationBuilder.CreateIndex(
                name: "IX_Players_NicknameKey",
                table: "Players",
                column: "NicknameKey",
                unique: true);

            // Not unique, so one account can be signed in from several places.
            migrationBuilder.CreateIndex(
                name: "IX_SignIns_AccountId",
                table: "SignIns",
                column: "AccountId");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Rolling back loses all data in these tables. The indexes need no step of their own,
            // as SQLite drops them with their table.
            migrationBuilder.DropTable(
                name: "AspNetUserClaims");

            migrationBuilder.DropTable(
                name: "AspNetUserLogins");

            migrationBuilder.DropTable(
                name: "AspNetUserTokens");

            migrationBuilder.DropTable(
                name: "Documents");

            migrationBuilder.DropTable(
                name: "FinishedSeasons");

            // This table, Ledger and Replies refer to Players and so go before it. With foreign
            // keys on, dropping a table first deletes its rows, which would set off the cascades
            // in tables that still refer to it.
            migrationBuilder.DropTable(
                name: "JackpotWins");

            migrationBuilder.DropTable(
                name: "Ledger");

            migrationBuilder.DropTable(
                name: "Receipts");

            migrationBuilder.DropTable(
                name: "Replies");

            migrationBuilder.DropTable(
                name: "SignIns");

            // By now nothing refers to Players, but it still refers to AspNetUsers, so it has to
            // go before that table.
            migrationBuilder.DropTable(
                name: "Players");

            // Last, since the tables for claims, logins, tokens, sign-ins and players all refer to
            // it.
            migrationBuilder.DropTable(
                name: "AspNetUsers");
        }
    }
}
