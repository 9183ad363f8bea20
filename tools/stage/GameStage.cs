using Microsoft.Extensions.Configuration;
using Tovrel.Backend;
using Tovrel.Frame;
using Tovrel.Lobby;
using Tovrel.Machines;
using Tovrel.Rules;

namespace Tovrel.Staging;

/// <summary>
/// The whole game against a real backend in test mode, on one clock and with seeded draws. It starts at the first frame of the intro:
/// <c>stage.SignInAsGuest(); stage.EnterMachine(PROJECT.S1);</c>
/// </summary>
public partial class GameStage : Stage
{
    private readonly BackendOptions backendOptions;

    /// <param name="developer">Shows the developer panel and lets machines play forced results.</param>
    /// <param name="scenario">Forced-result lines for every machine that is entered; implies <paramref name="developer"/>.</param>
    /// <param name="settings">Values that replace those of the settings file, by path.</param>
    public GameStage(
        StageOptions? options = null,
        bool developer = false,
        string? scenario = null,
        Dictionary<string, string?>? settings = null) : base(options)
    {
        var configuration = new ConfigurationBuilder()
            .AddJsonFile("settings.json").AddInMemoryCollection(Unthrottled).AddInMemoryCollection(settings).Build();
        backendOptions = new BackendOptions
        {
            DataFolder = DataFolder,
            TestMode = true,
            Time = Clock,
            Random = new SeededRandom(options?.Seed ?? 1),
            Configuration = configuration,
        };
        StartBackend();
        var client = new ClientOptions
        {
            Developer = developer || scenario != null,
            ScenarioText = scenario,
            FileServer = Task.FromResult(Backend.Address),
            Setting = path => configuration[path],
        };
        App.Invoke(() => Lobby = WholeGame.Start(client));
    }

    public BackendHost Backend { get; private set; } = null!;

    /// <summary>A stage signs in again and again from one address, far more often than a player would.</summary>
    private static Dictionary<string, string?> Unthrottled => new()
    {
        ["Backend:RateLimits:Accounts:Permits"] = "0",
        ["Backend:RateLimits:SignIns:Permits"] = "0",
        ["Backend:RateLimits:Mails:Permits"] = "0",
    };

    public BackOffice Office => Backend.Office;

    public LobbyManager Lobby { get; private set; } = null!;

    /// <summary>The player as the client has them.</summary>
    public RMember Member
    {
        get
        {
            App.MakeCurrent();
            return KData.Member;
        }
    }

    /// <summary>The player as the backend has them.</summary>
    public PlayerSummary Player => Office.Player(Member.UserNo);

    public void StopBackend() => Backend.Dispose();

    /// <summary>Starts the backend again, on the same records and the same address.</summary>
    public void StartBackend() => Backend = BackendHost.StartAsync(backendOptions).GetAwaiter().GetResult();

    /// <summary>Sets the gold on both sides.</summary>
    public void SetGold(long gold)
    {
        Office.SetGold(Member.UserNo, gold);
        Do(() => BalanceDisplays.RaiseCredits(Member.Gold = gold, false));
    }

    /// <summary>Gives the player something, and logs in again so that the client knows of it. For use in the lobby.</summary>
    public void Give(params Prize[] prizes)
    {
        foreach (var prize in prizes)
            Office.Give(Member.UserNo, prize);
        LogInAgain();
    }

    /// <summary>Gives an avatar and puts it on, as <see cref="Give"/> does.</summary>
    public void Wear(ItemKind avatar)
    {
        Office.Wear(Member.UserNo, avatar);
        LogInAgain();
    }

    protected override void OnDisposed() => Backend.Dispose();
}
