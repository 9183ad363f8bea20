/*
 * Builds the account windows once, in CreateAccountWindows, and keeps them in fields, so each
 * opening reuses the same window. The fields are null until that hook has run, so it must come
 * before any of the Open hooks.
 */
using Tovrel.Server;

namespace Tovrel.Lobby;

// The windows of the player's account, and the lists of other players.
public sealed partial class LobbyManager
{
    private Setting settingLayer = null!;
    private InfomationLayer infomationLayer = null!;
    private MessageBoxLayer popupMessageBox = null!;
    private RankListLayer popupRankLayer = null!;
    private JackpotListLayer popupJackpotList = null!;

    partial void CreateAccountWindows()
    {
        settingLayer = windowLayer.Add(new Setting(this));
        infomationLayer = windowLayer.Add(new InfomationLayer(this));
        popupMessageBox = windowLayer.Add(new MessageBoxLayer(this));
        // The two lists share popupMessage, which the constructor has already made.
        popupRankLayer = windowLayer.Add(new RankListLayer(popupMessage));
        popupJackpotList = windowLayer.Add(new JackpotListLayer(popupMessage));
    }

    partial void OpenSettings() => settingLayer.Open();

    partial void OpenInformation()
    {
        // Settings close first, so the information window replaces them instead of opening over
        // them.
        settingLayer.Close(false);
        infomationLayer.Open();
    }

    partial void OpenInbox() => popupMessageBox.Open();

    partial void OpenLeaderboard() => popupRankLayer.Open();

    partial void OpenJackpotWinners() => popupJackpotList.Open();
}
