/*
 * Tests a backend host from outside: what it publishes over HTTP, which data folders and databases
 * it refuses to start on, and what player data survives a restart. The common path is to join as a
 * player, dispose the host so that its database is free, change files or tables directly through
 * an SQLite connection of the test's own, then start again and compare. A refused start must
 * surface as a BackendStartException whose message is checked, often together with the bytes left
 * on disk. Two tests run the backend as a separate process instead, because they need mounts that
 * only root can make.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class HostTests : BackendTest
{
    /// <summary>
    /// The state file project.json sits directly under this prefix, while the package list and the
    /// packages sit one numbered segment deeper, as in 3/assetBundles.json.
    /// </summary>
    private const string Files = "/tovrel_file/Android/";

    /// <summary>Writes to <paramref name="path"/> until its file system has no room left.</summary>
    private static void Fill(string path)
    {
        using var file = File.Create(path);
        var block = new byte[4096];
        try
        {
            // The exception is the only way out of this loop, so the path has to lie on a small
            // file system. The file stays behind and keeps the space taken until the caller
            // deletes it.
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Opens a connection that the caller owns and must dispose. Without pooling, disposing really
    /// closes the file, so a test can then move it, overwrite it or start a host on it. SQLite
    /// creates the database if it is missing, which the test of a killed migration relies on.
    /// </summary>
    private SqliteConnection Database()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, "backend/tovrel.db")};Pooling=false");
        connection.Open();
        return connection;
    }

    [Fact]
    public async Task The_file_server_lists_and_serves_its_packages_and_nothing_else()
    {
        var packages = Directory.CreateDirectory(Path.Combine(Folder, "content/packages")).FullName;
        // The doubled braces mark the inserted value, since single ones are literal JSON here.
        // Calling this again replaces the whole list.
        void Publish(uint crc) =>
            File.WriteAllText(Path.Combine(packages, "packages.json"), $$"""[{"name": "s1", "crc": {{crc}}, "size": 3}]""");
        async Task<JsonNode?> Row() => JsonNode.Parse(await Http.GetStringAsync(Files + "3/assetBundles.json")).At("0");
        // 4294967295 does not fit a signed 32-bit integer. The row must still give that crc in
        // full, while its version has to stay between 1 and 2147483647.
        Publish(uint.MaxValue);
        File.WriteAllText(Path.Combine(packages, "s1"), "zip");
        File.WriteAllText(Path.Combine(packages, "unlisted"), "no");
        await Restart(Options with { ContentFolder = Path.Combine(Folder, "content") });

        var row = await Row();
        Assert.Equal(("s1", uint.MaxValue, 1, 1), (row.Text("bundleName"), row.Long("crc"), row.Long("open"), row.Long("requireLevel")));
        Assert.InRange(row.Long("version"), 1, int.MaxValue);
        Assert.Equal("zip", await Http.GetStringAsync(Files + "3/s1"));
        // The first name exists on disk but not in the list, and the second is the list itself.
        // The others hide separators and dots behind percent codes: the third decodes to
        // ../../backend/tovrel.db, which from content/packages leads to the real database.
        foreach (var name in new[] { "unlisted", "packages.json", "..%2F..%2Fbackend%2Ftovrel.db", "%2e%2e%5cs1" })
            Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(Files + "3/" + name)).StatusCode);

        // There is no restart between the two reads, so the list must be read again after it
        // changes, and a new crc must give a new version.
        Publish(5);
        Assert.NotEqual(row.Long("version"), (await Row()).Long("version"));
    }

    [Fact]
    public async Task The_state_file_and_each_row_of_the_package_list_say_what_the_settings_the_files_and_the_rules_say()
    {
        var content = Path.Combine(Folder, "content");
        var rules = Directory.CreateDirectory(Path.Combine(content, "resources/Json/rule")).FullName;
        // Only these two machines get a rule file. The package called logo has none, and so shows
        // what a row says without one.
        foreach (var rule in new[] { "S1_Rule.json", "R3_Rule.json" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content/resources/Json/rule", rule), Path.Combine(rules, rule));
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(content, "packages")).FullName, "packages.json"), """
            [{"name": "logo", "crc": 0, "size": 0}, {"name": "s1", "crc": 2147483647, "size": 3}, {"name": "r3", "crc": 7, "size": 7900000}]
            """);
        // Only R3 has machine settings, so s1 and logo must show the defaults: level 1, category
        // None, and open.
        var settings = new Dictionary<string, string?>
        {
            ["Backend:Status"] = "50",
            ["Backend:MinimumVersion"] = "4",
            ["Backend:Maintenance:Korean"] = "점검",
            ["Backend:Maintenance:English"] = "Maintenance",
            ["Backend:Notice:Korean"] = "공지",
            ["Backend:Notice:English"] = "Notice",
            ["Backend:Machines:R3:Level"] = "5",
            ["Backend:Machines:R3:Open"] = "false",
            ["Backend:Machines:R3:Category"] = "Exp2",
        };
        await Restart(Options with
        {
            ContentFolder = content,
            Configuration = new ConfigurationBuilder().AddInMemoryCollection(settings).Build(),
        });

        var state = JsonNode.Parse(await Http.GetStringAsync(Files + "project.json"))!;
        // This is the scheme, host and port without a closing slash, which is why the expected
        // Homepage and DownLoad add one and GameServer does not.
        var origin = Host.Address.GetLeftPart(UriPartial.Authority);
        // The comparison is between strings, so the order of the properties counts too. The
        // relaxed encoder keeps the Korean text from turning into escape codes, and removing the
        // line endings joins the expected text into one line.
        Assert.Equal(
            $$"""
            {"GameServer":"{{origin}}","Homepage":"{{origin}}/","DownLoad":"{{origin}}/","Status":50,"VersionMinor":4,
            "Msg":"점검","Msg_eng":"Maintenance","Notice":"공지","Notice_eng":"Notice"}
            """.ReplaceLineEndings(""),
            state.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));

        // The version is never 0, which a client takes for a package it has not installed.
        (string Name, long Crc, long Version, long Jackpot, long Level, string Category, long Open, long Size)[] expected =
        [
            ("logo", 0, 1, 0, 1, "None", 1, 0),
            ("s1", int.MaxValue, 1, 0, 1, "None", 1, 3),
            ("r3", 7, 8, 1, 5, "Exp2", 0, 7_900_000),
        ];
        // Rows are compared in order, so they must follow packages.json. The version is the crc
        // plus one where that fits: 0 gives 1 and 7 gives 8, but 2147483647 would overflow and
        // gives 1.
        var rows = JsonNode.Parse(await Http.GetStringAsync(Files + "1/assetBundles.json"))!.AsArray().Select(row => (
            row.Text("bundleName"), row.Long("crc"), row.Long("version"), row.Long("jackpot"), row.Long("requireLevel"),
            row.Text("gameCategory"), row.Long("open"), row.Long("fileSizeBytes")));
        Assert.Equal(expected, rows);
    }

    [Fact]
    public async Task Settings_reach_the_state_file_and_close_machines_and_the_server()
    {
        var client = await Join();
        var settings = new Dictionary<string, string?> { ["Backend:MinimumVersion"] = "4", ["Backend:Machines:S1:Level"] = "2" };
        await Restart(Options with { Configuration = new ConfigurationBuilder().AddInMemoryCollection(settings).Build() });
        // A new player is below the level 2 that the settings ask for, and is told the same code
        // as for a closed machine. The experience granted next lifts the player over that level.
        await Refused(LCode.InvalidGameNumber, client, "get_rule", "game_type=2&game_num=1&ver=0");
        Office.SetExp(client.UserNo, 1000);
        // The spin is picked for starting free spins, so that one is still owed when the machine
        // and the server close below.
        await client.Ok("s01n", PaidSpin(logic => logic.IsFreeSpin()));

        // Changed on the running host, so the next request must already see it.
        Host.Settings.Machines["s1"].Open = false;
        await Refused(LCode.InvalidGameNumber, client, "s01n", "bet_su=1");
        // Status 50 refuses new paid spins and new entries, but a player already inside can still
        // play the free spin and leave the room, even though the machine is closed as well.
        Host.Settings.Status = 50;
        await Refused(LCode.ServerError, client, "s01n", "bet_su=1");
        await client.Ok("s01f", "bet_su=0");
        await client.Ok("room_out");
        Assert.Equal(LCode.ServerShutDownToSystemMaintenance, (await client.Enter()).Code());

        var state = JsonNode.Parse(await Http.GetStringAsync(Files + "project.json"));
        // Comparing the addresses as Uri values makes the closing slash irrelevant, which
        // GameServer lacks.
        Assert.Equal((50, 4, Host.Address), (state.Long("Status"), state.Long("VersionMinor"), new Uri(state.Text("GameServer"))));
    }

    [Fact]
    public async Task A_folder_in_use_a_taken_address_and_a_damaged_database_get_a_clear_message()
    {
        static async Task<string> Failure(BackendOptions options) =>
            (await Assert.ThrowsAsync<BackendStartException>(() => BackendHost.StartAsync(options))).Message;

        // The host of this test is still running on the same folder, which is what makes the
        // folder taken.
        Assert.Contains("Another Tovrel Slots", await Failure(Options));
        // A data folder of its own gets this start past the check for a folder in use, so that
        // only the address can stop it.
        Assert.Contains(
            "cannot listen",
            await Failure(Options with { DataFolder = Path.Combine(Folder, "other"), Urls = Host.Address.ToString() }));

        await Host.DisposeAsync();
        // 5000 letters have no SQLite header, so the file cannot be read as a database. The
        // refusal must name the file and leave its content alone.
        var (path, junk) = (Path.Combine(Folder, "backend/tovrel.db"), new string('x', 5000));
        File.WriteAllText(path, junk);
        Assert.Contains(path, await Failure(Options));
        Assert.Equal(junk, File.ReadAllText(path));
    }

    [Theory]
    [InlineData("wal", "BEGIN EXCLUSIVE", true)]
    [InlineData("wal", "BEGIN IMMEDIATE", true)]
    [InlineData("delete", "BEGIN EXCLUSIVE", true)]
    [InlineData("wal", "BEGIN; SELECT COUNT(*) FROM Players", false)]
    public async Task A_database_that_another_program_holds_for_writing_is_refused_at_once_and_one_that_it_reads_is_not(
        string journal, string hold, bool refused)
    {
        var client = await Join();
        await Host.DisposeAsync();
        using var other = Database();
        // The journal mode has to be set before the transaction begins, because SQLite does not
        // switch into or out of WAL inside one.
        other.Rows($"PRAGMA journal_mode = {journal}");
        // The transaction stays open on this connection, and so do its locks, until the rollback
        // below or the end of the test. In the last case it only holds a read snapshot, which does
        // not block a writer in WAL mode.
        other.Rows(hold);

        var started = Stopwatch.StartNew();
        if (!refused)
        {
            await Restart(Options);
            // A spin has to write, so its success shows that the reader blocks neither the start
            // nor the play after it.
            await client.Ok("s01n", PaidSpin(Loses));
            return;
        }

        var message = (await Assert.ThrowsAsync<BackendStartException>(() => BackendHost.StartAsync(Options))).Message;
        Assert.StartsWith($"Another program holds the database in {Path.Combine(Folder, "backend")}", message);
        Assert.DoesNotContain('\n', message);
        // The bound is well under the 30 seconds for which a command retries a locked database by
        // default, so a start that merely waited for the lock would fail here.
        Assert.InRange(started.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
        // Once the other program lets go, the same folder must start, so the refused start may not
        // have kept a hold on it.
        other.Rows("ROLLBACK");
        await Restart(Options);
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("foreign")]
    [InlineData("journal only")]
    [InlineData("journal beside a new mark")]
    [InlineData("emptied")]
    [InlineData("newer")]
    public async Task A_database_that_is_damaged_or_not_the_games_is_refused_in_one_line_and_left_as_it_is(string kind)
    {
        await Join();
        await Host.DisposeAsync();
        var path = Path.Combine(Folder, "backend/tovrel.db");
        using (var connection = Database())
        {
            // SQLite numbers pages from 1, so the Players table begins at (page - 1) * 4096 bytes;
            // page 5, for example, begins at 16384. The size is SQLite's default and is not read
            // from the file.
            var (page, size) = (int.Parse(connection.Rows("SELECT rootpage FROM sqlite_master WHERE name = 'Players'")[0]), 4096);
            // Leaving WAL mode writes the journal back into the main file and removes it. The one
            // file then holds everything, and a journal found later must come from the refused
            // start.
            connection.Rows("PRAGMA journal_mode = DELETE");
            // Without the migration history, the tables that remain do not show that they belong
            // to the game.
            if (kind == "foreign")
                connection.Rows("DROP TABLE __EFMigrationsHistory");
            // A migration that this program does not know, dated after its own, stands for a
            // database written by a later version.
            if (kind == "newer")
                connection.Rows("INSERT INTO __EFMigrationsHistory VALUES ('29991231000000_Later', '99.0.0')");
            SqliteConnection.ClearAllPools();
            if (kind == "damaged")
            {
                using var stream = File.OpenWrite(path);
                // The first bytes of a page state its kind, and 0xEE is no kind that SQLite knows,
                // so the table becomes unreadable while the file header stays valid.
                stream.Position = (page - 1) * size;
                stream.Write(Enumerable.Repeat((byte)0xEE, 64).ToArray());
            }
        }

        var journal = kind.StartsWith("journal", StringComparison.Ordinal);
        // The whole database takes the name of the journal, so the main file is missing and the
        // only data left is in the file beside it.
        if (journal)
            File.Move(path, path + "-wal");

        // What a first start leaves until its schema is written: its mark, and the empty file that SQLite makes.
        if (kind == "journal beside a new mark")
        {
            File.WriteAllBytes(path, []);
            File.WriteAllBytes(path + "-new", []);
        }
        if (kind == "emptied")
            File.WriteAllBytes(path, []);
        // For the journal kinds the data lies in the -wal file, so that is the one whose bytes
        // must survive the refused start.
        var (file, before) = journal ? (path + "-wal", File.ReadAllBytes(path + "-wal")) : (path, File.ReadAllBytes(path));

        var message = (await Assert.ThrowsAsync<BackendStartException>(() => BackendHost.StartAsync(Options))).Message;
        Assert.Contains(path, message);
        Assert.DoesNotContain('\n', message);
        Assert.Equal(before, File.ReadAllBytes(file));
        // A refused start may not leave a new journal beside the database. For the journal kinds
        // the file was there before.
        Assert.False(!journal && File.Exists(path + "-wal"));
        // The mark stays where the test put it, and no other kind may gain one. A stray mark would
        // let a later start take an empty file for a new database.
        Assert.Equal(kind == "journal beside a new mark", File.Exists(path + "-new"));
    }

    [Theory]
    [InlineData("tovrel.db")]
    [InlineData("tovrel.db-wal")]
    [InlineData("tovrel.db-shm")]
    [InlineData("tovrel.db-journal")]
    public async Task A_first_start_refused_leaves_no_mark_to_let_an_emptied_database_pass_for_new_and_the_next_one_begins_anew(
        string folder)
    {
        await Host.DisposeAsync();
        var (backend, path) = (Path.Combine(Folder, "backend"), Path.Combine(Folder, "backend/tovrel.db"));
        foreach (var file in Directory.GetFiles(backend, "tovrel.db*"))
            File.Delete(file);
        // A directory under the name of the database, or of one of the files that SQLite keeps
        // beside it, blocks that file even for root, whom permissions would not stop.
        Directory.CreateDirectory(Path.Combine(backend, folder));

        Assert.Contains(path, (await Assert.ThrowsAsync<BackendStartException>(() => BackendHost.StartAsync(Options))).Message);
        // If the mark outlived the failure, a database emptied later would look like one that was
        // never filled, and would be replaced without a word.
        Assert.False(File.Exists(path + "-new"));
        Directory.Delete(Path.Combine(backend, folder));
        await Restart(Options);
        await (await Join()).Ok("s01n", "bet_su=1");
    }

    [Fact]
    public async Task A_first_start_killed_during_its_migration_leaves_a_database_that_the_next_start_completes()
    {
        await Host.DisposeAsync();
        Directory.Delete(Path.Combine(Folder, "backend"), recursive: true);
        Directory.CreateDirectory(Path.Combine(Folder, "backend"));

        // What the migrator has written by then: its lock, held, and an empty history.
        using (var connection = Database())
        {
            // The process that took this lock row is gone, so nothing will ever delete it. A
            // migrator that simply waited for its turn would never finish, and the next start has
            // to get past it.
            connection.Rows("""
                CREATE TABLE "__EFMigrationsLock" (
                    "Id" INTEGER NOT NULL CONSTRAINT "PK___EFMigrationsLock" PRIMARY KEY, "Timestamp" TEXT NOT NULL);
                INSERT INTO "__EFMigrationsLock" VALUES (1, '2030-03-10 12:00:00');
                CREATE TABLE "__EFMigrationsHistory" (
                    "MigrationId" TEXT NOT NULL CONSTRAINT "PK___EFMigrationsHistory" PRIMARY KEY, "ProductVersion" TEXT NOT NULL)
                """);
        }

        SqliteConnection.ClearAllPools();
        await Restart(Options);
        var client = await Join();
        await client.Ok("s01n", "bet_su=1");
    }

    [Fact]
    public async Task A_first_start_killed_before_it_wrote_anything_leaves_a_database_that_the_next_start_makes()
    {
        await Host.DisposeAsync();
        Directory.Delete(Path.Combine(Folder, "backend"), recursive: true);
        Directory.CreateDirectory(Path.Combine(Folder, "backend"));

        // What a first start has written by then: the mark that its database is new, and the empty file that SQLite makes on opening it.
        var path = Path.Combine(Folder, "backend/tovrel.db");
        // The mark makes the difference: the same empty file without it is refused as an emptied
        // database. Once the schema is there, the mark has to be gone.
        File.WriteAllBytes(path + "-new", []);
        File.WriteAllBytes(path, []);
        await Restart(Options);
        var client = await Join();
        await client.Ok("s01n", "bet_su=1");
        Assert.False(File.Exists(path + "-new"));
    }

    [Theory]
    [InlineData("backend", "The data folder {0} is read-only")]
    [InlineData("backend/tovrel.db", "The database {0} cannot be opened, and was left as it is: It is read-only.")]
    public async Task A_read_only_data_folder_or_database_says_so(string readOnly, string expected)
    {
        await Join();
        await Host.DisposeAsync();
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            Assert.Skip("Only root can mount a file read-only, in a namespace of its own.");

        // Mounted read-only in a namespace of the backend's own, where even root cannot write.
        var target = Path.Combine(Folder, readOnly);
        var before = File.ReadAllBytes(Path.Combine(Folder, "backend/tovrel.db"));
        // The arguments after the script become $0, $1 and $2: the target, the program and the
        // data folder. Through exec the backend replaces the shell, so the exit code and the kill
        // reach the backend itself. The mount exists only in that process's namespace, so the test
        // can still read the files normally.
        var mounted = new ProcessStartInfo("unshare", [
            "-m", "sh", "-c", "mount --bind -o ro \"$0\" \"$0\" && exec dotnet \"$1\" serve --urls http://127.0.0.1:0 --data \"$2\"",
            target, BackendProcess.Workshop, Folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var backend = Process.Start(mounted)!;
        try
        {
            // The error stream ends only when the backend exits, so the time limit catches one
            // that started in spite of the read-only mount.
            var message = await backend.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(1));
            await backend.WaitForExitAsync();
            Assert.Equal(1, backend.ExitCode);
            Assert.StartsWith(string.Format(expected, target), message);
        }
        finally
        {
            // One that started anyway would serve for ever.
            backend.Kill(entireProcessTree: true);
        }

        Assert.Equal(before, File.ReadAllBytes(Path.Combine(Folder, "backend/tovrel.db")));
    }

    [Fact]
    public async Task A_full_disk_refuses_every_change_says_so_once_a_time_and_loses_nothing_once_there_is_room()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            Assert.Skip("Only root can mount a small file system, in a namespace of its own.");

        var folder = Path.Combine(Folder, "small");
        var data = Directory.CreateDirectory(Path.Combine(folder, "backend")).FullName;
        // The shell takes the data folder as $0, mounts 8 MB of memory over it, and then runs the
        // arguments that follow as the backend.
        using var backend = new BackendProcess(folder)
        {
            Within = ["unshare", "-m", "sh", "-c", "mount -t tmpfs -o size=8m tmpfs \"$0\" && exec \"$@\"", data],
        };
        await backend.Start();
        using var http = new HttpClient { BaseAddress = backend.Address };
        var client = new Client(http);
        await client.Auth("anonymous");
        await client.Enter("join");
        var spin = PaidSpin(Loses);
        // The spin loses, so each accepted repeat lowers the gold by exactly one bet. The first
        // reply and its ct are kept for the replay at the end.
        var (first, firstCt, bet) = (await client.Ok("s01n", spin), client.Ct, DataOf(PROJECT.S1).Rule.Bets[0]);

        // The small file system is visible only in the backend's namespace, so it is reached
        // through the backend's root. The paths are joined as strings because Path.Combine would
        // drop the root in front of an absolute path.
        var filler = Path.Combine(backend.Root + data, "filler");
        for (var time = 1; time <= 2; time++)
        {
            Fill(filler);
            for (var i = 0; i < 3; i++)
                Assert.Equal(LCode.ServerError, (await client.Send("s01n", spin)).Code());
            Assert.Equal("Failure", await new Client(http).AuthError("anonymous"));
            var errors = backend.Errors().ToList();
            // Four requests fail in each round, three spins and a sign-in, yet each round may add
            // only one line: one after the first and two after the second.
            Assert.Equal(time, errors.Count);
            Assert.True(errors[^1].Contains($"The disk that holds the data folder {data} is full", StringComparison.Ordinal), errors[^1]);

            File.Delete(filler);
            // With room again, the gold is down by one bet in the first round and by two in the
            // second, so the refused spins cost nothing.
            Assert.Equal(first.Long("gold") - (time * bet), (await client.Ok("s01n", spin)).Long("gold"));
        }

        // Sending the first spin again under its old ct must return the stored reply word for
        // word, even after the disk was full twice.
        Assert.Equal(first.ToJsonString(), (await client.Resend(firstCt, "s01n", spin)).ToJsonString());
    }

    [Fact]
    public async Task A_database_of_the_previous_version_keeps_everything_and_gains_the_lists_indexes()
    {
        var client = await Join();
        await client.Ok("s01n", PaidSpin(Loses));
        var (player, ledger) = (Office.Player(client.UserNo), Office.Ledger(client.UserNo));
        await Host.DisposeAsync();
        string[] Indexes(SqliteConnection connection) => [.. connection.Rows("SELECT name FROM sqlite_master WHERE name LIKE 'IX_%'")];
        int before;
        using (var connection = Database())
        {
            before = Indexes(connection).Length;
            // The history row has to go along with the indexes. If it stayed, the migration would
            // count as applied and the indexes would not come back.
            connection.Rows("""
                DROP INDEX IX_Players_Exp_UserNo; DROP INDEX IX_Players_Season_SeasonExp_UserNo;
                DROP INDEX IX_Players_UserNo_Season_SeasonExp;
                DROP INDEX IX_JackpotWins_Gold_Id; DELETE FROM __EFMigrationsHistory WHERE MigrationId LIKE '%_ListIndexes'
                """);
        }

        await Restart(Options);
        Assert.Equal(JsonSerializer.Serialize(player), JsonSerializer.Serialize(Office.Player(client.UserNo)));
        Assert.Equal(ledger, Office.Ledger(client.UserNo));
        await client.Ok("rank_exp", "rank_type=1&start=0&end=9");
        await Host.DisposeAsync();
        using (var connection = Database())
            Assert.Equal(before, Indexes(connection).Length);
        // The upgraded database must also start once more, now with nothing left to migrate.
        await Restart(Options);
    }

    [Fact]
    public async Task A_database_of_the_version_before_the_boards_refuses_a_spin_whose_reply_it_let_go()
    {
        // The reply to the spin numbered late has already been dropped, while the one after it,
        // late + 1, still has its reply in kept.
        var (client, spin, late, kept) = await SpinPastTheKeptReplies();
        await Host.DisposeAsync();

        // As that version left it: no boards' counts, and no record of the replies that it let go.
        using (var connection = Database())
        {
            // The triggers go first, since one that uses the boards' tables would fail during the
            // update of Players below if those tables were already gone.
            foreach (var trigger in connection.Rows("SELECT name FROM sqlite_master WHERE type = 'trigger'"))
                connection.Rows($"DROP TRIGGER {trigger}");
            // Migration ids begin with a timestamp of fixed length, so comparing them as text
            // selects the later ones.
            connection.Rows("""
                DROP TABLE BoardBlocks; DROP TABLE BoardChunks; DROP TABLE BoardShape;
                DELETE FROM __EFMigrationsHistory WHERE MigrationId > '20261229043558_ListIndexes';
                UPDATE Players SET State = json_remove(State, '$.ForgottenCts')
                """);
        }

        await Restart(Options);
        // Taken before and after both repeats, this shows that neither the refused one nor the
        // replayed one changed the player or the ledger.
        string Records() => JsonSerializer.Serialize<object[]>([Office.Player(client.UserNo), Office.Ledger(client.UserNo)]);
        var (gold, before) = (Office.Player(client.UserNo).Gold, Records());
        Assert.Equal(LCode.SpinRequestKeyError, (await client.Resend(late, "s01n", spin)).Code());
        Assert.Equal(kept.ToJsonString(), (await client.Resend(late + 1, "s01n", spin)).ToJsonString());
        Assert.Equal(before, Records());
        Assert.Equal(gold - DataOf(PROJECT.S1).Rule.Bets[0], (await client.Ok("s01n", spin)).Long("gold"));
    }

    [Fact]
    public async Task Every_page_is_there_in_three_languages()
    {
        var pages = from page in new[] { "/", "/pages/terms", "/pages/privacy", "/pages/policy" }
                    from language in new[] { "en", "ko", "zh" }
                    select Http.GetStringAsync($"{page}?lang={language}");
        // Only the first paragraph of each page is compared. Four pages in three languages must
        // give 12 different texts, so a page that fell back to another language would lower the
        // count, and a missing page would already fail the request.
        var paragraphs = (await Task.WhenAll(pages)).Select(html => html.Split("<p>")[1].Split("</p>")[0]);
        Assert.Equal(12, paragraphs.Distinct().Count());
    }
}
