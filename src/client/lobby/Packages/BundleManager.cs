namespace Tovrel.Lobby;

/// <summary>The package manager. Each of its sequences leaves its outcome in <see cref="stateHandler"/>.</summary>
public sealed partial class BundleManager : SceneObject
{
    private const float WarningAfter = 4.5f;
    private const float Deadline = 15;

    private readonly NoticeLayer lobbyNotice;
    private readonly NoticeLayer maintenanceNotice;
    private readonly DownloadBar groupDownload;
    private readonly Label waitingWarning;

    public BundleManager(NoticeLayer lobbyNotice, NoticeLayer maintenanceNotice)
    {
        this.lobbyNotice = lobbyNotice;
        this.maintenanceNotice = maintenanceNotice;
        Stretch = Axes.Both;
        Layer = Layers.Loading + 1;
        loading = Add(new BundleLoading());
        groupDownload = Add(new DownloadBar());
        waitingWarning = Add(Theme.Heading.Label("LOBBY/SlowNetwork", 0, 300, 900));
        waitingWarning.Active = false;
    }

    public static BundleManager? Instance => App.Single<BundleManager>();

    public StateHandler stateHandler { get; } = new();

    public BundleLoading loading { get; }

    /// <summary>The lowest version folder that may hold the package list.</summary>
    public int checkMinVersion { get; set; } = 1;

    protected override void Awake() => App.SetSingle(Instance ?? this);

    /// <summary>Waits for a request, and gives it up with a time-out once nothing has arrived for too long.</summary>
    private IEnumerator Await(WebRequest request, Action<float>? showProgress = null)
    {
        double lastHeard = Time.Real;
        long received = 0;
        while (!request.IsDone)
        {
            if (request.Received != received)
                (received, lastHeard) = (request.Received, Time.Real);
            if (Time.Real - lastHeard >= Deadline)
            {
                request.Abort();
                stateHandler.SetError(LCode.NetworkTimeOut, "");
            }

            waitingWarning.Active = Time.Real - lastHeard >= WarningAfter;
            showProgress?.Invoke(request.Progress);
            yield return null;
        }

        waitingWarning.Active = false;
    }

    /// <summary>Gives a failed request this code, unless it has timed out.</summary>
    private void Fail(WebRequest request, LCode code)
    {
        if (!stateHandler.IsError())
            stateHandler.SetError(code, Markup.Escape(request.Error ?? ""));
    }

    public sealed class StateHandler
    {
        private string error = "";

        /// <summary>0 for no error.</summary>
        public LCode Code { get; private set; }

        /// <summary>The text to show the player.</summary>
        public string Error =>
            Code == LCode.ServerShutDownToSystemMaintenance ? error : Localization.GetString(Code, error, codeSkip: false);

        public void Init() => SetError(0, "");

        public void SetError(LCode code, string text) => (Code, error) = (code, text);

        public bool IsError() => Code != 0;
    }
}
