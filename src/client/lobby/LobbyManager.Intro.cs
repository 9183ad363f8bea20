using Tovrel.Economy;
using Tovrel.Requests;

namespace Tovrel.Lobby;

// From the start of the program to the intro's buttons, practice play, and the way back to the intro.
public sealed partial class LobbyManager
{
    public void Prepare_Intro()
    {
        SignUpProcessing = false;
        firstLogin?.Stop();
        Do_AssetBundleUnLoad();
        if (TutorialState == 1)
            TutorialState = 2;

        groupIntro.VersionText.Text = Version();
        IsLogin = false;
        SetSceneState(SCENESTATE.INTRO);
        Connect_InfoServer();
    }

    /// <summary>Offers to go on as the signed-in user, or else to sign in.</summary>
    public void Ready_Intro() => groupIntro.ShowButtons(signedIn: IsSignedIn && member.CloudID != "");

    public void CloudSignIn()
    {
        groupIntro.HideButtons();
        OpenSignInMenu();
    }

    public void Btn_TutorialGame()
    {
        Btn_MenuClose(false);
        string text = Localization.GetString(LCode.PopupTutorial, codeSkip: true);
        if (eSceneState is SCENESTATE.LOBBY or SCENESTATE.INGAME)
            text += $"\n{Localization.GetString(LCode.PopupTutorialLogin, codeSkip: true)}";
        Message("", text, TutorialReset, Popup_Cancel);
    }

    public void Btn_PractivePlay(string bundleName)
    {
        groupIntro.Practice.FadeOut();
        TutorialState = 1;
        Btn_Load(KData.ToProjectEnum(bundleName));
    }

    /// <summary>Signs out and returns to the intro.</summary>
    public void Btn_Intro()
    {
        if (IsLogin)
            SendExit(null);
        Btn_SignOut();
        Prepare_Intro();
    }

    public void Btn_SignOut()
    {
        AchievementManager.SaveAchievementSenderData(reset: true);
        member.Init();
        member.GetMyItems().Clear();
        member.Fame = 0;
        member.SeasonWinner = 0;
        member.CloudID = "";
        foreach (var badge in new[] { badgeMessage, badgeAchievement, badgeInventory })
            badge.DisableBadge(0);
        TermsOfUse = false;
        LastLoginCheckDay = 0;
        SignOutOfServices();
    }

    /// <summary>For developers: forgets everything that this computer knows of the player.</summary>
    public void Btn_MemberReset() => Message("", "MemberReset", Done_MemberReset, Popup_Cancel);

    /// <summary>Gives a prompt its Cancel button. No prompt changes what lies under it, so there is nothing to put back.</summary>
    private static void Popup_Cancel() => LobbySound.Cancel();

    private void Done_MemberReset()
    {
        Preferences.DeleteAll();
        if (Util.IsFile(AchievementManager.SaveAchievementDataFileNameFullPath))
            File.Delete(AchievementManager.SaveAchievementDataFileNameFullPath);
        Btn_Intro();
    }

    private IEnumerator FirstRun()
    {
        yield return Wait.EndOfFrame;
        if (!ClientOptions.Current.IsLiveServer)
        {
            string server = FileServer?.IsLoopback == true ? "Local_127_0" : IsOnLocalNetwork ? "Local_192" : "Dev_tovrel";
            PopupManager.CreatePush(wwwLayer, new("개발 서버 알림", $"현재 {server} 서버입니다.\n{URL_DownLoad}", () => { }));
            PopupManager.Show();
        }

        Prepare_Intro();
    }

    private void Connect_InfoServer()
    {
        SoundManager.Instance!.PlayMusic(SOUNDBGM.BGM_INTRO, 0, 1, 0, 1);
        groupLobby.Active = true;
        DoConnect_StateServer(Connected, Connect_InfoServer);

        void Connected()
        {
            SetSceneState(SCENESTATE.INTRO);
            if (TutorialState == 3)
                PractiveGame();
            else
                Ready_Intro();
        }
    }

    /// <summary>The state check: a loading until it is done or has put up its failure, which is one too until it opens.</summary>
    private void DoConnect_StateServer(Action done, Action retry)
    {
        groupIntro.Cover();
        LoadingMark.During(Begin(new StateCheck(this, bundles, retry).Run(() => AreProvidersReady, done)));
    }

    private void PractiveGame()
    {
        LobbySound.Button();
        groupIntro.HideButtons();
        groupIntro.Practice.Open(Machines(), Btn_PractivePlay, LeavePractice);
    }

    private void LeavePractice()
    {
        TutorialState = 2;
        SetSceneState(SCENESTATE.INTRO);
        Ready_Intro();
    }

    private void TutorialReset()
    {
        TutorialState = 3;
        Btn_Intro();
    }

    private void SendExit(Action? done) => wwwLayer.GetOrAttach<ProtocolExit>()
        .SendAfterAnyRunning(new(popupMessage, ExeConnect.Async, ExeTryConnect.None, IsNetLoading: false), done);
}
