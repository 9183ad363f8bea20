/*
 * Starts the backend on a scratch folder, sends it HTTP requests and times the replies. Run blocks
 * on Measure, then on MeasureReads, and deletes the folder. Measure sets a crowd's spins against
 * BareCommitsPerSecond. MeasureReads joins players, stops the host, fills the database through
 * AddListedPlayers and starts a host again, then times PageBoards, and Spin with and without Page
 * beside it. Each Spinner is one signed-in player with its own request count, so only one task at
 * a time may use it.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tovrel.Backend;

namespace Tovrel.Dev.Bench;

/// <summary>
/// Spins over HTTP, each synced to disk, against bare SQLite commits on the same disk; then pages of the boards among a crowd of
/// listed players, and spins among them, alone and while others page through the season's leaderboard at a fixed pace, the same for
/// every build, so that the spinners are measured beside the same work.
/// </summary>
internal sealed class BackendBenchmark(int boardPlayers) : IBenchmark
{
    public const int DefaultPlayers = 200_000;

    private const int Crowd = 64;
    private const int Spinners = 8;
    private const int Readers = 16;
    /// <summary>
    /// For all readers together: each of the 16 is due every 16 / 150 s, about 107 ms.
    /// </summary>
    private const int PagesASecond = 150;
    private const int BoardPages = 2_000;

    /// <summary>
    /// BenchCommand replaces an instance made this way by one with the count from --players.
    /// </summary>
    public BackendBenchmark()
        : this(DefaultPlayers)
    {
    }

    public string Name => "backend";

    public IEnumerable<Figure> Run()
    {
        // Beside the build, as the temporary folder may be in memory, where a sync costs nothing.
        var folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", $"bench-{Environment.ProcessId}"));
        try
        {
            // The list is complete before the folder is deleted, which would not hold if the
            // figures were yielded one by one. The second measurement gets a subfolder, so its
            // backend starts without the data of the first.
            return [
                .. Measure(folder.FullName).GetAwaiter().GetResult(),
                .. MeasureReads(Path.Combine(folder.FullName, "listed")).GetAwaiter().GetResult(),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<Figure[]> Measure(string folder)
    {
        var start = Stopwatch.GetTimestamp();
        await using var host = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder });
        // Taken before the settings and the sign-ins, so the figure covers the start alone.
        var started = Stopwatch.GetElapsedTime(start);
        // The whole crowd comes from one address and spins without pause, so rate limits could
        // otherwise decide the result.
        host.Settings.RateLimits = RateLimitSettings.None;
        host.Settings.Connections.PerAddress = 0;

        using var http = new HttpClient { BaseAddress = host.Address };
        var players = new List<Spinner>();
        for (var i = 0; i < Crowd; i++)
            players.Add(await Spinner.Join(http, host.Office));

        // A warm-up whose result is dropped. The bare commits follow while nobody spins, so that
        // the two do not compete for the disk.
        await Spin(players, seconds: 2);
        var bare = BareCommitsPerSecond(Path.Combine(folder, "bare.db"));
        var crowd = await Spin(players, seconds: 4);
        var alone = await Spin(players[..1], seconds: 2);
        return
        [
            new("first start on an empty folder", $"{started.TotalMilliseconds:F0} ms"),
            new("bare SQLite commits", $"{bare:N0} a second"),
            new($"{Crowd} players: spins", $"{crowd.PerSecond:N0} a second ({crowd.PerSecond / bare:P0})", "25 % of bare commits"),
            new($"{Crowd} players: 99th percentile", $"{crowd.Slowest:F1} ms", "150 ms"),
            new("one player: 99th percentile", $"{alone.Slowest:F1} ms", "10 ms"),
        ];
    }

    private async Task<Figure[]> MeasureReads(string folder)
    {
        List<Spinner> players = [];
        // Players must join before the listed ones are added, since AddListedPlayers copies the
        // State of an existing player. Leaving the block stops this host before the database is
        // written to directly.
        await using (var host = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder }))
        {
            host.Settings.RateLimits = RateLimitSettings.None;
            using var http = new HttpClient { BaseAddress = host.Address };
            for (var i = 0; i < Spinners + Readers; i++)
                players.Add(await Spinner.Join(http, host.Office));
        }

        AddListedPlayers(Path.Combine(folder, "backend", "tovrel.db"));
        await using var listed = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder });
        using var client = new HttpClient { BaseAddress = listed.Address };
        // The first client is disposed by now and belonged to the first host's address. The
        // players keep their identity and count and change only the client.
        players.ForEach(player => player.Http = client);
        // No player does both jobs, as a Spinner's count is not guarded against two tasks at once.
        var (spinners, readers) = (players[..Spinners], players[Spinners..]);

        var board = await PageBoards(readers[0]);

        await Spin(spinners, seconds: 1);
        var alone = await Spin(spinners, seconds: 3);
        using var stop = new CancellationTokenSource();
        // One clock for all readers, so that their moments fall between each other.
        var paced = Stopwatch.StartNew();
        var paging = readers.Select((reader, i) => Task.Run(() => Page(reader, paced, i, stop.Token))).ToList();
        var beside = await Spin(spinners, seconds: 3);
        // The readers leave their loops by themselves after the request in hand, so their waits
        // are still returned.
        await stop.CancelAsync();
        var pages = (await Task.WhenAll(paging)).SelectMany(waits => waits).Order().ToList();

        // The 3.0 below is the length of the Spin that ran beside the readers and must change with
        // it: 450 pages make 150 a second.
        return
        [
            new(
                $"board page at {boardPlayers:N0} players:", $"median {board.Median:F2} ms, 99th {board.Slowest:F2} ms",
                "the same at any number"),
            new($"{Spinners} spinners among {boardPlayers:N0}: alone", $"{alone.PerSecond:N0} a second, 99th {alone.Slowest:F1} ms"),
            new(
                $"{Spinners} spinners while {Readers} page the season at {PagesASecond}/s",
                $"{beside.PerSecond:N0} a second, 99th {beside.Slowest:F1} ms", "99th within 2 × alone"),
            new($"{Readers} paging the season: pages", $"{pages.Count / 3.0:N0} a second, 99th {pages[pages.Count * 99 / 100]:F1} ms"),
        ];
    }

    /// <summary>Pages of 15 rows, far and near, of both boards in turn, one at a time.</summary>
    private async Task<(double Median, double Slowest)> PageBoards(Spinner reader)
    {
        // The fixed seed asks for the same pages in each run with the same number of players.
        var (random, waits) = (new Random(1), new List<double>());
        for (var i = 0; i < BoardPages; i++)
        {
            // Starts on a page boundary: 200,000 players give starts from 0 to 199,980, and that
            // last page ends at 199,994.
            var start = random.Next(boardPlayers / 15) * 15;
            var sent = Stopwatch.GetTimestamp();
            await reader.Send("rank_exp", $"rank_type={i % 2}&start={start}&end={start + 14}");
            waits.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }

        // With 2,000 waits these are the entries at index 1,000 and 1,980, so Slowest is the 99th
        // percentile and not the maximum.
        waits.Sort();
        return (waits[waits.Count / 2], waits[waits.Count * 99 / 100]);
    }

    /// <summary>
    /// Pages of 100 rows at fixed moments, the readers' moments interleaved so that together they ask for <see cref="PagesASecond"/>;
    /// a reader that falls behind sends at once until it is back on time.
    /// </summary>
    private async Task<List<double>> Page(Spinner reader, Stopwatch clock, int index, CancellationToken stop)
    {
        var (random, waits) = (new Random(reader.GetHashCode()), new List<double>());
        // Reader 0 is due at 0 ms, reader 1 at 6.7 ms and reader 15 at 100 ms, just before reader
        // 0 is due again at 106.7 ms.
        var (every, due) = (TimeSpan.FromSeconds((double)Readers / PagesASecond), TimeSpan.FromSeconds((double)index / PagesASecond));
        while (!stop.IsCancellationRequested)
        {
            if (due - clock.Elapsed is { Ticks: > 0 } wait)
            {
                // Without a token, since a cancelled delay would throw and lose the waits gathered
                // so far. Going round again checks both stop and the clock anew.
                await Task.Delay(wait, CancellationToken.None);
                continue;
            }

            // Counted from the due moment, not from now, so that a late reader leaves no page out.
            due += every;
            var start = random.Next(boardPlayers / 100) * 100;
            var sent = Stopwatch.GetTimestamp();
            await reader.Send("rank_exp", $"rank_type=1&start={start}&end={start + 99}");
            waits.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }

        return waits;
    }

    /// <summary>Players that nobody signs in as, each with the state of a real one, most of them with experience this season.</summary>
    private void AddListedPlayers(string path)
    {
        // Without pooling, disposing of the connection closes the file too, before the next host
        // opens it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        // Both statements count i from 1 to $count, so 'listed-' || i ties each player to an
        // account. Every seventh gets season 0 and every fifth no season experience, which leaves
        // about 24 in 35 with some in season 1.
        command.CommandText = """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $count)
            INSERT INTO AspNetUsers
                (Id, MailTimes, EmailConfirmed, PhoneNumberConfirmed, TwoFactorEnabled, LockoutEnabled, AccessFailedCount)
            SELECT 'listed-' || i, '[]', 0, 0, 0, 0, 0 FROM n;

            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $count)
            INSERT INTO Players (AccountId, Nickname, NicknameKey, Gold, Jewels, Exp, Season, SeasonExp, State)
            SELECT 'listed-' || i, 'listed' || i, 'LISTED' || i, 1000, 0, abs(random() % 5000000), 1 - (i % 7 = 0),
                IIF(i % 5 = 0, 0, abs(random() % 100000)), (SELECT State FROM Players ORDER BY UserNo LIMIT 1)
            FROM n;
            """;
        command.Parameters.AddWithValue("$count", boardPlayers);
        command.Transaction = transaction;
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>
    /// Each player sends its next spin only after the reply to the last, so as many requests run at
    /// once as there are players. Slowest is the 99th percentile: of 400 waits, the one at index
    /// 396.
    /// </summary>
    private static async Task<(double PerSecond, double Slowest)> Spin(List<Spinner> players, int seconds)
    {
        var clock = Stopwatch.StartNew();
        var runs = await Task.WhenAll(players.Select(async player =>
        {
            var waits = new List<double>();
            while (clock.Elapsed.TotalSeconds < seconds)
            {
                var sent = clock.Elapsed;
                await player.Spin();
                waits.Add((clock.Elapsed - sent).TotalMilliseconds);
            }

            return waits;
        }));
        // Spins begun before the time is up still finish and are counted, so the rate uses the
        // time that really passed and not the seconds asked for.
        var elapsed = clock.Elapsed.TotalSeconds;
        var all = runs.SelectMany(waits => waits).Order().ToList();
        return (all.Count / elapsed, all[all.Count * 99 / 100]);
    }

    private static double BareCommitsPerSecond(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // In WAL mode FULL syncs the log at each commit, and each INSERT outside a transaction is
        // a commit of its own.
        command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE Rows (Value INTEGER)";
        command.ExecuteNonQuery();
        command.CommandText = "INSERT INTO Rows VALUES (1)";

        var (clock, commits) = (Stopwatch.StartNew(), 0);
        // Each INSERT returns 1 for its row, so the sum is the number of commits.
        while (clock.Elapsed.TotalSeconds < 2)
            commits += command.ExecuteNonQuery();
        return commits / clock.Elapsed.TotalSeconds;
    }

    private sealed class Spinner(HttpClient http, string identity)
    {
        private const string FormType = "application/x-www-form-urlencoded";

        /// <summary>
        /// Raised before each request: joining sends 0, so the first request after it sends 1.
        /// </summary>
        private int ct;
        private bool hasFreeSpins;

        public HttpClient Http { get; set; } = http;

        public static async Task<Spinner> Join(HttpClient http, BackOffice office)
        {
            var account = await Post(http, "/auth/anonymous", "{}", "application/json");
            var user = (await Post(http, "/sc/join", $"ct=0&cloudID={account["uid"]}&ty=n&token={account["idToken"]}&ver=1"))["user"]!;
            // Set directly and not over HTTP, so that the stakes do not leave a player without
            // gold midway.
            office.SetGold((int)user["user_no"]!, 1_000_000_000);
            return new Spinner(http, $"ukey={user["ukey"]}&user_no={user["user_no"]}");
        }

        public async Task Spin()
        {
            // The previous reply decides the call: while free spins remain, it goes to s01f with a
            // bet of 0.
            var reply = await Post(Http, hasFreeSpins ? "/sc/s01f" : "/sc/s01n", $"ct={++ct}&bet_su={(hasFreeSpins ? 0 : 1)}&{identity}");
            // A reply without freeSpin_ct counts as a refusal and ends the benchmark, so that
            // quick refusals are not measured as spins.
            hasFreeSpins = (int)(reply["freeSpin_ct"] ?? throw new InvalidOperationException($"A spin was refused: {reply}")) > 0;
        }

        public async Task Send(string name, string fields)
        {
            var reply = await Post(Http, "/sc/" + name, $"ct={++ct}&{identity}&{fields}");
            if ((int)reply["rt"]! != 0)
                throw new InvalidOperationException($"{name} was refused: {reply}");
        }

        private static async Task<JsonNode> Post(HttpClient http, string path, string body, string type = FormType)
        {
            // The whole body is read and parsed here, so the callers' timings include both.
            using var response = await http.PostAsync(path, new StringContent(body, null, type));
            return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        }
    }
}
