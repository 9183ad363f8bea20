using Tovrel.Requests;

namespace Tovrel.Frame;

/// <summary>
/// The machine host: links a machine's scene to the lobby and the player, and loads its rule before the machine may start.
/// </summary>
public sealed partial class SharedManager : SceneObject
{
    private readonly LogoCover logoGroup = new();
    private MachineData? projectOffline;
    private MachineData? projectOnline;

    private SharedManager(RxInfo info)
    {
        rxInfo = info;
        Stretch = Axes.Both;
        Add(new SoundManager());
        ceremonyAction = Add(new CeremonyWin());
        ceremonyJackpotAction = Add(new CeremonyJackpot());
        freespinAction = Add(new FreespinCommon());
        Add(logoGroup);
        popupMessage = Add(new NetLayer());
    }

    public static SharedManager? Instance => App.Single<SharedManager>();

    private static IMachineLobby? Lobby => App.Single<IMachineLobby>();

    /// <summary>Set from the host's waking until its rule is there; the machine waits meanwhile.</summary>
    public static bool WaitForInit => Instance?.isLoaded != true;

    public static PROJECT CurProjectID => Instance?.rxInfo.Project ?? PROJECT.NONE;

    public static GSTATE GameState => Instance?.gameState ?? GSTATE.IDLE;

    /// <summary>The phase or special level of a machine that has them.</summary>
    public static int PhaseLevel
    {
        get => Instance?.phaseLevel ?? 0;
        set => Instance?.phaseLevel = value;
    }

    /// <summary>Whether the game server settles the machine's spins.</summary>
    public static bool IsHttp => Instance?.isHttp == true;

    /// <summary>The rule in play with its paylines: the server's if it sent one, else the packaged one.</summary>
    public static MachineData Data =>
        Instance?.projectOnline ?? Instance?.projectOffline ?? throw new InvalidOperationException("No machine's rule is loaded.");

    public RxInfo rxInfo { get; set; }

    public bool isHttp { get; private set; }

    public bool isScenario { get; set; }

    /// <summary>The lobby's player record, or the host's own when it plays alone.</summary>
    public RMember member { get; set; } = new() { Gold = KData.OfflineCoin };

    public NetLayer popupMessage { get; }

    /// <summary>The machine's sound switch (1 on), for the lobby's settings.</summary>
    public Action<int>? DelegateSoundOption { get; set; }

    /// <summary>The picture of each symbol by number, for the developer panel.</summary>
    public Func<IReadOnlyList<string>>? DelegateSymbolPrefabs { get; set; }

    private bool isLoaded { get; set; }

    private GSTATE gameState { get; set; }

    private int phaseLevel { get; set; }

    /// <summary>Creates the host under a live parent. It links to the lobby when it starts.</summary>
    public static SharedManager Init(SceneObject parent, RxInfo info, bool isOnline, bool isScenario) =>
        parent.Add(new SharedManager(info) { isHttp = isOnline, isScenario = isScenario });

    public static bool Ready() => Instance != null;

    public static bool IsServerData() => Instance?.projectOnline != null;

    public static RProject GetPlayProject() => Data.Rule;

    public static void SetGameState(GSTATE state) => Instance?.gameState = state;

    /// <summary>Whether the back key and the lobby's menu may act: not in the middle of a turn.</summary>
    public static bool IsUsingEscape() => GameState == GSTATE.IDLE;

    protected override void Awake()
    {
        if (Instance == null)
            App.SetSingle(this);
        else
            Log.Error("SharedManager start twice!!!");
    }

    protected override void Start()
    {
        if (Instance != this)
            return;

        if (Lobby is { } lobby)
        {
            lobby.Connect(this);
            isHttp = !lobby.IsPractice;
            if (!isHttp)
            {
                member.Gold = KData.TutorialCoin;
                Add(new PracticeNote());
            }
        }

        logoGroup.Show(rxInfo);
        if (isScenario)
            Scenario.MakeScenario();

        if (!TryLoad(() => projectOffline = PackagedRule.Load(rxInfo.Project)))
            return;

        if (isHttp)
            RequestRule();
        else
            Run(InitDisplay());
    }

    // With a lobby, the back key is the lobby's. Alone, between turns, the back key that no window took asks to quit, as the lobby would.
    protected override void Update()
    {
        if (!Input.KeyPressed(Key.Escape) || Lobby != null || LoadingMark.Any)
            return;

        if (IsUsingEscape())
            Popup_Message("", Localization.GetString(LCode.PopupQuitGame, codeSkip: false), QuitGame, () => { }, firstQuits: true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            App.SetSingle<SharedManager>(null);
    }

    private void RequestRule()
    {
        var request = GetOrAttach<ProtocolRule>();
        var route = new Route(popupMessage, ExeConnect.RequireOnline, ExeTryConnect.ReTryOnly, IsNetLoading: true);
        request.Send(() => request.Init(rxInfo.Project), route, reply => reply.Find("option"), WWWReceive_Rule);
    }

    private void WWWReceive_Rule(Exchange<Reply?> answer)
    {
        // A refusal that the player closed leaves nothing to play; the machine would wait for ever.
        if (!answer.IsAnswered)
        {
            if (!answer.IsRefused && answer.Code != LCode.LossLimitExceeded)
                App.Single<IRequestHost>()?.Btn_Lobby();
            return;
        }

        if (answer.Value is not { } option || TryLoad(() => projectOnline = PackagedRule.WithOption(rxInfo.Project, option.Node)))
        {
            Run(InitDisplay());
            Lobby?.TellPlayedOut();
        }
    }

    private bool TryLoad(Action load)
    {
        try
        {
            load();
            return true;
        }
        catch (RuleDataException exception)
        {
            Log.Warning(exception.Message);
            Popup_Message("", Localization.GetString(LCode.RuleDataError, codeSkip: false), QuitGame, firstQuits: true);
            return false;
        }
    }

    private IEnumerator InitDisplay()
    {
        yield return Wait.Seconds(0.5f);
        isLoaded = true;
        yield return logoGroup.FadeTo(0, 1).Delayed(0.5f);
        logoGroup.Active = false;
    }

    private void QuitGame()
    {
        var route = new Route(popupMessage, isHttp ? ExeConnect.Async : ExeConnect.RequireOffline, ExeTryConnect.None, IsNetLoading: false);
        GetOrAttach<ProtocolExit>().SendAfterAnyRunning(route, App.Quit);
    }
}
