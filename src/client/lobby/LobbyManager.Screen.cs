using Tovrel.Economy;
using Tovrel.Requests;

namespace Tovrel.Lobby;

// The screen state, the back key, the menu, the pause and the way out of the game.
public sealed partial class LobbyManager
{
    public SCENESTATE eSceneState { get; private set; } = SCENESTATE.LOADING;

    public bool IsSceneState(SCENESTATE state) => eSceneState == state;

    public void SetSceneState(SCENESTATE state)
    {
        eSceneState = state;
        Btn_MenuClose(false);
        if (state == SCENESTATE.INTRO)
            return;

        groupLobby.MainButtonsUsable = state == SCENESTATE.LOBBY;
        topLayer.Interactable = state is SCENESTATE.LOBBY or SCENESTATE.INGAME;
        if (topLayer.Interactable)
            topLayer.Arrange(inMachine: state == SCENESTATE.INGAME, IsLogin);
    }

    public void SetLobbyActive(bool active)
    {
        Btn_MenuClose(false);
        foreach (var banner in groupLobby.Carousel.Banners)
            banner.UpdateActive(active);
        topLayer.Interactable = active;
    }

    /// <summary>Whether the lobby may interrupt now: not in the middle of a machine's turn.</summary>
    public bool IsActivatedMenu()
    {
        if (eSceneState != SCENESTATE.INGAME || SharedManager.IsUsingEscape())
            return true;

        LobbySound.Cancel();
        Log.Info("block");
        return false;
    }

    public void Btn_Menu()
    {
        if (!SharedManager.IsUsingEscape())
            return;

        LobbySound.Button();
        topMenuLayer.Open(IsLogin);
    }

    public void Btn_MenuClose(bool playSFX)
    {
        LobbySound.Cancel(playSFX);
        topMenuLayer.Active = false;
    }

    public void Popup_GameQuit()
    {
        Btn_MenuClose(false);
        Message("", Localization.GetString(LCode.PopupQuitGame, codeSkip: false), Btn_Quit, Popup_Cancel, firstQuits: true);
    }

    public void Popup_GotoLobby()
    {
        if (!IsActivatedMenu())
            return;

        Btn_MenuClose(false);
        Message("", Localization.GetString(LCode.PopupGotoLobby, codeSkip: true), Btn_Lobby, Popup_Cancel);
    }

    public void Btn_Quit()
    {
        AchievementManager.SaveAchievementSenderData(reset: false);
        if (IsLogin)
            SendExit(App.Quit);
        else
            App.Quit();
    }

    public void UpdateApp()
    {
        Links.Open(LDefine.URL_UpdatePage, then: Btn_Quit);
    }

    /// <summary>Shows a text on the ticker; an empty one hides it.</summary>
    public void Display_Notice(string text) => groupLobby.Ticker.Show(text);

    public void Display_Nickname(string nickname) => topLayer.tID.Text = nickname;

    /// <summary>Shows or hides the VIP countdown, and refreshes the banners.</summary>
    public void UpdateVipMembers()
    {
        if (!IsLogin)
            return;

        topLayer.iconVip.Active = member.IsVip;
        foreach (var banner in groupLobby.Carousel.Banners)
            banner.SetUpdate();
    }

    /// <summary>The back key that no message or window took (<see cref="WindowKeys"/>). Nothing while anything loads.</summary>
    protected override void Update()
    {
        if (!Input.KeyPressed(Key.Escape) || eSceneState is SCENESTATE.LOADING or SCENESTATE.OUTGAME_LOADING || LoadingMark.Any)
            return;

        if (eSceneState != SCENESTATE.INGAME)
            Popup_GameQuit();
        else if (SharedManager.IsUsingEscape())
            Popup_GotoLobby();
    }

    private void OnApplicationPause(bool paused)
    {
        Log.Info($"OnApplicationPause: {paused}");
        if (paused)
            AchievementManager.SaveAchievementSenderData(reset: false);
        else if (IsLogin && member.IsVip)
            RequestServerTime();
    }
}
