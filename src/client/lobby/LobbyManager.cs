using System.Net;
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>The application root: the intro, the lobby and its windows, and the way into and out of the machines.</summary>
public sealed partial class LobbyManager : SceneObject, IRequestHost, IMachineLobby
{
    private const string BuildDate = "b1101";

    private readonly LobbyScreen groupLobby;
    private readonly IntroScreen groupIntro;
    private readonly TopMenu topMenuLayer;
    private readonly MyInfoLayer popupMyInfoLayer;
    private readonly BundleManager bundles;

    /// <summary>The start-up, entry or exit that is under way. Beginning another ends it.</summary>
    private Sequence? transition;

    public LobbyManager()
    {
        Stretch = Axes.Both;
        Add(new SoundManager());
        groupLobby = Add(new LobbyScreen(this));
        topLayer = Add(new TopBar(this));
        topMenuLayer = Add(new TopMenu(this));
        groupIntro = Add(new IntroScreen(this));
        windowLayer = Add(new SceneObject { Stretch = Axes.Both, Layer = Layers.Windows });
        popupMyInfoLayer = windowLayer.Add(new MyInfoLayer());
        popupNotice = windowLayer.Add(new NoticeLayer("Notice", "lobby/notice"));
        popupNoticeServerState = windowLayer.Add(new NoticeLayer("LOBBY/Maintenance", "lobby/maintenance") { Order = 1 });
        notificationTopDownLayer = Add(new NotificationTopDownLayer());
        wwwLayer = Add(new SceneObject { Stretch = Axes.Both });
        bundles = Add(new BundleManager(popupNotice, popupNoticeServerState));
        popupMessage = Add(new NetLayer());
    }

    public static LobbyManager? Instance => App.Single<LobbyManager>();

    public static bool IsLobby => Instance != null;

    /// <summary>1 during practice play, 2 without it, 3 when the next intro is to offer it.</summary>
    public static int TutorialState
    {
        get => Instance == null ? 2 : Preferences.GetInt("Tutorial");
        set => Preferences.SetInt("Tutorial", value);
    }

    /// <summary>The day of the month on which the attendance card was last shown.</summary>
    public static int LastLoginCheckDay
    {
        get => Preferences.GetInt("LastLoginCheckDay");
        set => Preferences.SetInt("LastLoginCheckDay", value);
    }

    public static bool TermsOfUse
    {
        get => Preferences.GetInt("TermsOfUse") == 1;
        set => Preferences.SetInt("TermsOfUse", value ? 1 : 0);
    }

    public static bool IsKorean => Translations.Language == Language.Korean;

    /// <summary>The file server's address without a closing slash; empty while an embedded one is starting.</summary>
    public static string URL_DownLoad => FileServer?.AbsoluteUri.TrimEnd('/') ?? "";

    /// <summary>Machines are read from the program's own content instead of being downloaded.</summary>
    public static bool scenesInBuild => bool.TryParse(ClientOptions.Current.Setting("Client:ScenesInBuild"), out bool set) && set;

    public RMember member => KData.Member;

    public bool IsLogin { get; private set; }

    /// <summary>The overlay of requests and messages.</summary>
    public NetLayer popupMessage { get; }

    /// <summary>Always live: it carries the lobby's requests and is the parent of dialogs.</summary>
    public SceneObject wwwLayer { get; }

    /// <summary>The parent of the lobby's windows, which also open over the intro and over a machine.</summary>
    public SceneObject windowLayer { get; }

    public TopBar topLayer { get; }

    public NoticeLayer popupNotice { get; }

    public NoticeLayer popupNoticeServerState { get; }

    public NotificationTopDownLayer notificationTopDownLayer { get; }

    public Badge badgeMessage => topLayer.InboxBadge;

    public Badge badgeAchievement => groupLobby.AchievementBadge;

    public Badge badgeInventory => groupLobby.InventoryBadge;

    /// <summary>The amount on the grand jackpot's sign.</summary>
    public Label tGrandJackpot => groupLobby.GrandJackpot;

    /// <summary>An empty box of 320 x 56 for the mission item: under the top bar in the lobby, and on it in a machine.</summary>
    public SceneObject missionSlot => topLayer.MissionSlot;

    private static Uri? FileServer => ClientOptions.Current.FileServer is { IsCompletedSuccessfully: true } known ? known.Result : null;

    private static bool IsOnLocalNetwork =>
        IPAddress.TryParse(FileServer?.Host, out var host) && host.GetAddressBytes() is [192, 168, _, _];

    public static string Version()
    {
        string version = $"v. {typeof(LobbyManager).Assembly.GetName().Version!.ToString(3)}  ({BuildDate}-c{LDefine.ClientVersion})";
        return IsOnLocalNetwork ? $"{version} {FileServer!.Authority}" : version;
    }

    /// <summary>Whether the player has this staff grade or, for -1, any.</summary>
    public static bool GetMag(int value) => IsLobby && (value == -1 ? KData.Member.Mag > 0 : KData.Member.Mag == value);

    public static int GetLevel() => IsLobby ? KData.Member.Level : 1;

    /// <summary>The picture of a kind of item, from the jewels to the diamond; 128 x 128.</summary>
    public static string inventorySprite(GGameItem kind) => $"lobby/items/{kind.ToString().ToLowerInvariant()}";

    /// <summary>The frame of a tier, to lie behind an avatar; 160 x 160.</summary>
    public static string tierSprite(int tier) => $"lobby/tiers/{tier}";

    protected override void Awake()
    {
        if (Instance != null)
        {
            Destroy();
            return;
        }

        App.SetSingle(this);
        App.SetSingle<IRequestHost>(this);
        App.SetSingle<IMachineLobby>(this);
        App.Current.CloseRequested = Btn_Quit;
        App.Current.PauseChanged += OnApplicationPause;
        BalanceDisplays.Credits += Display_Credits;
        BalanceDisplays.Jewels += Display_Jewel;
        BalanceDisplays.PlayerState += UpdateAvata;
        member.FameChanged += UpdateAvata;

        LDefine.ClientVersion = Number("Client:ClientVersion");
        LDefine.ServerVersion = Number("Client:ServerVersion");
        bundles.checkMinVersion = Number("Client:LowestPackageFolder");
        scenarioEnable = ClientOptions.Current.Developer;
        TutorialState = 2;
        CreateSignIn();
        CreateAccountWindows();
        ConnectEconomy();

        static int Number(string setting) => int.TryParse(ClientOptions.Current.Setting(setting), out int number) ? number : 1;
    }

    protected override void Start()
    {
        groupIntro.VersionText.Text = Version();
        AudioListener.Paused = Preferences.GetInt("SOUND", 1) != 1;
        Pictures.Preload("lobby/");
        Run(FirstRun());
    }

    private Sequence Begin(IEnumerator steps)
    {
        transition?.Stop();

        // One that has handed over to another in its first step must not take that one's place.
        var begun = Run(steps);
        if (!begun.IsDone)
            transition = begun;
        return begun;
    }
}
