using Tovrel.Economy;
using Tovrel.Requests;

namespace Tovrel.Lobby;

// Entering and leaving a machine.
public sealed partial class LobbyManager
{
    /// <summary>The sound switch (1 on) of the machine in play.</summary>
    public static Action<int>? DelegateSoundOption => SharedManager.Instance?.DelegateSoundOption;

    /// <summary>Whether machines play forced results.</summary>
    public bool scenarioEnable { get; set; }

    bool IMachineLobby.IsPractice => TutorialState == 1;

    /// <summary>Joins a machine's host to the session; false without a lobby.</summary>
    public static bool ConnectSharedManager(SharedManager host)
    {
        if (Instance is not { } lobby)
            return false;

        host.isScenario = lobby.scenarioEnable;
        host.member = lobby.member;
        lobby.topLayer.Active = host.rxInfo.IsSlotMachine();
        lobby.SetSceneState(SCENESTATE.INGAME);
        return true;
    }

    void IMachineLobby.Connect(SharedManager host) => ConnectSharedManager(host);

    /// <summary>Enters a machine, downloading its package first if need be.</summary>
    public void Btn_Load(PROJECT project)
    {
        LobbySound.Button();
        SetSceneState(SCENESTATE.LOADING);
        SetLobbyActive(false);
        Begin(DoPlay(project));
    }

    /// <summary>Leaves the machine: for the lobby or, from practice play, for the intro.</summary>
    public void Btn_Lobby()
    {
        LobbySound.Button();
        SetSceneState(SCENESTATE.OUTGAME_LOADING);
        Begin(UnLoad());
    }

    /// <summary>The packages that get a banner, in the list's order.</summary>
    private List<BundleData> Machines() =>
        [.. bundles.GetBundleData().Values.Where(package => package.IsGame && Pictures.Exists(new RxInfo(package.projectID).vodTypeA))];

    private IEnumerator DoPlay(PROJECT project)
    {
        LogGameEntry(project);
        var state = bundles.stateHandler;
        var playBundle = bundles.GetBundleData(project.ToString());
        playBundle?.Ready();
        if (!scenesInBuild && playBundle?.IsReady() == false)
        {
            yield return bundles.AssetBundle_Download(playBundle);
            if (state.IsError())
            {
                Log.Warning($"{playBundle}: {state.Code}");
                Message("", state.Error, () => Btn_Load(project), StayOutside);
                yield break;
            }
        }

        yield return bundles.loading.LoadingDisplay(new RxInfo(project), 0.5f, 0);
        SoundManager.SetBGM_Volume(1.5f, 0);
        if (playBundle == null || !(scenesInBuild || playBundle.IsReady()))
            state.SetError(LCode.FaildDownloadAssetBundle, "");
        else
            yield return scenesInBuild ? bundles.SceneEditorLoad(playBundle) : bundles.AssetBundle_LoadFromLocalDisk(playBundle);

        if (state.IsError())
        {
            Log.Warning($"{project}: {state.Code}");
            Message("", state.Error, () => Begin(Uncover()));
            yield break;
        }

        groupLobby.Active = false;
        GrandJackpotManager.Instance.StopCoroutineDisplayJackpot();
        Run(bundles.loading.CloseAndBGMPause(1, 1));
        yield return Wait.Seconds(1);
        groupIntro.Active = false;
    }

    private IEnumerator Uncover()
    {
        SoundManager.Instance!.PlayMusic(IsLogin ? SOUNDBGM.BGM_LOBBY : SOUNDBGM.BGM_INTRO, 0, 1.5f, 0, 1);
        StayOutside();
        yield return bundles.loading.Close(0.5f, 0);
    }

    /// <summary>After an entry that failed or was given up.</summary>
    private void StayOutside()
    {
        if (IsLogin)
            OpenLobby();
        else
            LeavePractice();
    }

    private void OpenLobby()
    {
        SetSceneState(SCENESTATE.LOBBY);
        SetLobbyActive(true);
    }

    private IEnumerator UnLoad()
    {
        Time.Scale = 1;

        // What the machine has not shown by now it will not show. The cover's backdrop is decoded next, and would otherwise come on top.
        Pictures.Trim();
        if (!groupIntro.Active)
            yield return groupIntro.FadeIn(0.5f);

        if (TutorialState == 1)
            Prepare_Intro();
        else
            Do_RoomOut();
    }

    private void Do_RoomOut()
    {
        AchievementManager.SaveAchievementSenderData(reset: false);
        var request = wwwLayer.GetOrAttach<ProtocolRoomOut>();
        var route = new Route(popupMessage, ExeConnect.RequireOnline, ExeTryConnect.ReTry, IsNetLoading: false);

        // The room-out under way leads on to the lobby by itself.
        request.Send(request.Init, route, answer =>
        {
            if (answer.IsRefused)
                return;
            CollectPlayedOut();
            DoConnect_StateServer(() => Begin(Done_Unload_Run()), Btn_Lobby);
        });
    }

    private IEnumerator Done_Unload_Run()
    {
        GrandJackpotManager.Instance.StartCoroutineDisplayJackpot();

        // The lobby opens under the cover, which takes clicks until it has gone: the back key waits as long.
        LoadingMark.During(groupIntro.FadeOut(1, delay: 1));
        Do_AssetBundleUnLoad();
        groupLobby.Active = true;
        SoundManager.Instance!.SetSound(AudioListener.Paused ? 0 : 1);
        SoundManager.Instance.PlayMusic(SOUNDBGM.BGM_LOBBY, 0, 1.5f, 0, 1);
        BalanceDisplays.RaiseCredits(member.Gold - playedOutGold, playedOutGold == 0);
        BalanceDisplays.RaiseJewels(member.Jewel, true);
        Set_Exp(0);
        UpdateVipMembers();
        yield return Wait.Seconds(1);
        OpenLobby();
        yield return ShowPlayedOut();
    }

    private void Do_AssetBundleUnLoad()
    {
        bundles.UnLoad();
        Time.Scale = 1;
        topLayer.Active = true;
    }
}
