using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

/// <summary>Gives each test its own backend in test mode, on a stepped clock and a seeded source.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    private protected const long StartGold = 200_000;

    private protected string Folder { get; } = Directory.CreateTempSubdirectory("tovrel-backend").FullName;

    private protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 10, 12, 0, 0, TimeSpan.Zero));

    private protected ConcurrentQueue<string> Log { get; } = [];

    private protected BackendHost Host { get; private set; } = null!;

    private protected HttpClient Http { get; private set; } = null!;

    private protected BackOffice Office => Host.Office;

    private protected BackendOptions Options => new()
    {
        DataFolder = Folder,
        TestMode = true,
        Time = Clock,
        Random = new SeededRandom(7),
        Logging = logging => logging.SetMinimumLevel(LogLevel.Trace).AddProvider(new Recorder(Log)),
    };

    public async ValueTask InitializeAsync() => await Restart(Options);

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        Http.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    internal static MachineData DataOf(PROJECT machine) =>
        new(RProject.FromFiles(Resource($"rule/{machine}_Rule"), Resource($"rtp/rtp_{machine.RequestName()}")), PayLinesOf(machine));

    internal static IReadOnlyList<PayLine> PayLinesOf(PROJECT machine) => PayLine.ParseAll(Resource($"paylines/{machine}"));

    private protected static string PaidSpin(Func<MatchLogic, bool> wanted, int bet = 1) =>
        $"bet_su={bet}" + Client.Forced(REEL_TYPE.n92, DataOf(PROJECT.S1).FindStops(REEL_TYPE.n92, wanted));

    private protected static bool Loses(MatchLogic logic) =>
        logic.matchResult.GetCoin() == 0 && !logic.IsFreeSpin() && logic.matchResult.GetSpecial(ICON_TYPE.PICKBONUS) is null;

    private protected async Task Restart(BackendOptions options)
    {
        if (Host is not null)
            await Host.DisposeAsync();
        Host = await BackendHost.StartAsync(options);
        if (Http?.BaseAddress != Host.Address)
        {
            Http?.Dispose();
            Http = new HttpClient { BaseAddress = Host.Address };
        }
    }

    private protected async Task<Client> Join()
    {
        var client = new Client(Http);
        await client.Auth("anonymous");
        Assert.Equal(0, (await client.Enter("join")).Long("rt"));
        return client;
    }

    /// <summary>
    /// A new player who has spun past what the backend keeps of one request name: the losing spin it sent each time, the "ct" of the
    /// first, whose reply was let go, and the reply kept for the one after it.
    /// </summary>
    private protected async Task<(Client Client, string Spin, int Late, JsonNode Kept)> SpinPastTheKeptReplies()
    {
        var client = await Join();
        var spin = PaidSpin(Loses);
        await client.Ok("s01n", spin);
        var (late, kept) = (client.Ct, await client.Ok("s01n", spin));
        for (var i = 0; i < 3; i++)
            await client.Ok("s01n", spin);
        return (client, spin, late, kept);
    }

    /// <summary>Asserts the code, and that the refusal left the player's records as they were.</summary>
    private protected async Task Refused(LCode code, Client client, string name, string fields = "")
    {
        string Records() => JsonSerializer.Serialize<object[]>(
            [Office.Player(client.UserNo), Office.Ledger(client.UserNo), Office.MachineState(client.UserNo, PROJECT.S1)]);

        var before = Records();
        Assert.Equal((name, fields, code), (name, fields, (await client.Send(name, fields)).Code()));
        Assert.Equal(before, Records());
    }

    private static string Resource(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"content/resources/Json/{name}.json"));

    private sealed class Recorder(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            lines.Enqueue($"{logLevel} {formatter(state, exception)} {exception}");
            TestContext.Current.TestOutputHelper?.WriteLine(lines.Last());
        }

        public void Dispose()
        {
        }
    }
}
