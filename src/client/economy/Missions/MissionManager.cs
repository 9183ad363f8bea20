using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Keeps the day's mission and counts along with the server, so that the mission item moves with every spin.</summary>
public sealed class MissionManager : SceneObject
{
    private readonly MissionItem item;
    private Sequence? loading;

    public MissionManager(Action open)
    {
        Stretch = Axes.Both;
        item = Add(new MissionItem(open) { Active = false });
        App.SetSingle(this);
    }

    public static event Action? DisplayStateUpdate
    {
        add => App.State<Shared>().DisplayStateUpdate += value;
        remove => App.State<Shared>().DisplayStateUpdate -= value;
    }

    public static MissionManager? Instance => App.Single<MissionManager>();

    public static int ServiceMissionVersion
    {
        get => App.State<Shared>().Version;
        set => App.State<Shared>().Version = value;
    }

    public Mission? Current { get; private set; }

    public static void AddCount_NormalSpin(PROJECT machine) => Count(machine, 1, MissionGameOption.NormalSpin, MissionGameOption.SpinAll);

    public static void AddCount_FreeSpin(PROJECT machine) => Count(machine, 1, MissionGameOption.FreeSpin, MissionGameOption.SpinAll);

    public static void Add_WinCoins(PROJECT machine, long amount) => Count(machine, amount, MissionGameOption.Gold);

    /// <summary>Counts are made when a reply arrives, and shown by this only once the reels have told their result.</summary>
    public static void AddResultDisplayUpdate() => App.State<Shared>().DisplayStateUpdate?.Invoke();

    public void Ready(bool show)
    {
        (Current, item.Active) = (null, false);
        if (show)
            Reload();
    }

    /// <summary>Asks the server for the mission, unless that is under way.</summary>
    public Wait Reload() => loading is { IsDone: false } ? loading : loading = LobbyManager.Instance!.Run(Load());

    // The next day's mission waits for the lobby, as its request would cover the reels.
    protected override void Update()
    {
        if (Current is { SecondsLeft: < -1 } && LobbyManager.Instance!.IsSceneState(SCENESTATE.LOBBY))
            Ready(true);
    }

    private static void Count(PROJECT machine, long amount, params ReadOnlySpan<MissionGameOption> options)
    {
        if (Instance?.Current is { IsRunning: true } mission && mission.Machine == machine && options.Contains(mission.Option))
            mission.Add(amount);
    }

    private IEnumerator Load()
    {
        var request = LobbyManager.Instance!.wwwLayer.GetOrAttach<ProtocolMissionGet>();
        var answer = request.Send(request.Init, EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: true), ProtocolMissionGet.Read);
        yield return answer;
        if (!answer.IsAnswered)
            yield break;

        Current = answer.Value;
        item.Active = true;
        AddResultDisplayUpdate();
    }

    private sealed class Shared
    {
        public Action? DisplayStateUpdate { get; set; }

        public int Version { get; set; }
    }
}
