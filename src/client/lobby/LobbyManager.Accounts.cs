/*
 * Opens the account windows and player lists, which are made once by CreateAccountWindows and then
 * reused, unlike those that NewWindow makes at each opening. The buttons first call Choose, for
 * the click and to close the menu.
 */
using Tovrel.Requests;

namespace Tovrel.Lobby;

// The windows of the player's account, and the lists of other players.
public sealed partial class LobbyManager
{
    /// <summary>
    /// These five are null until CreateAccountWindows has run, so no button here may be used before
    /// it.
    /// </summary>
    private Setting settingLayer = null!;
    private InfomationLayer infomationLayer = null!;
    private MessageBoxLayer popupMessageBox = null!;
    private RankListLayer popupRankLayer = null!;
    private JackpotListLayer popupJackpotList = null!;

    public void Btn_Setting(bool playSFX)
    {
        Choose(playSFX);
        settingLayer.Open();
    }

    public void Btn_Infomation()
    {
        Choose();
        settingLayer.Close(false);
        infomationLayer.Open();
    }

    public void Btn_MessageBox(bool playSFX)
    {
        Choose(playSFX);
        popupMessageBox.Open();
    }

    public void Btn_Leaderboard()
    {
        Choose();
        popupRankLayer.Open();
    }

    public void Btn_JackpotWinners()
    {
        Choose();
        popupJackpotList.Open();
    }

    /// <summary>
    /// Only an edit opens the window; otherwise nothing happens and the callback is dropped. New
    /// names are asked for by the login's greeting.
    /// </summary>
    public void PopupNickname(bool isEdit, Action changed)
    {
        if (isEdit)
            popupNickname.OpenEdit(changed);
    }

    /// <summary>
    /// The two lists take popupMessage as the overlay for their requests, so it must be set before
    /// this runs.
    /// </summary>
    private void CreateAccountWindows()
    {
        settingLayer = windowLayer.Add(new Setting(this));
        infomationLayer = windowLayer.Add(new InfomationLayer(this));
        popupMessageBox = windowLayer.Add(new MessageBoxLayer(this));
        popupRankLayer = windowLayer.Add(new RankListLayer(popupMessage));
        popupJackpotList = windowLayer.Add(new JackpotListLayer(popupMessage));
    }
}
