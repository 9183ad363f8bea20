/*
 * Handles button presses in the lobby. The static methods go through Links or Dialogs and need no
 * lobby instance here. Most of the others call Choose and then open a window, either directly or
 * through a hook that the economy implements.
 */
using Tovrel.Server;

namespace Tovrel.Lobby;

// The buttons that open a window or a web page.
public sealed partial class LobbyManager
{
    public static void Btn_TermsOfUse() => Links.OfferDocument("TermsOfUse", "terms");

    public static void Btn_OperationPolicy() => Links.OfferDocument("OperationPolicy", "policy");

    public static void Btn_PrivacyPolicy() => Links.OfferDocument("PrivacyPolicy", "privacy");

    /// <summary>
    /// Opens at once, without the question that OfferDocument asks first.
    /// </summary>
    public static void Btn_BuyGold() => Links.OpenDeposit();

    public static void Btn_Homepage() => Links.Open(LDefine.URL_HOMEPAGE);

    public static void Btn_Community()
    {
        LobbySound.Button();
        Dialogs.Show("Notice", KData.GetTranslation("MESSAGE/WorkingWithUpdates"));
    }

    public void Btn_Store()
    {
        Choose();
        OpenStore();
    }

    public void Btn_Achievement()
    {
        Choose();
        OpenAchievements();
    }

    public void Btn_GrandJackpot()
    {
        Choose();
        OpenGrandJackpot();
    }

    public void Btn_CommunityNotice()
    {
        Choose(playSFX: false);
        popupNotice.Open();
    }

    public void Btn_MemberInfoView()
    {
        Choose();
        popupMyInfoLayer.Open();
    }

    /// <summary>
    /// Goes straight to the hook, without the sound call or the closing of the menu that Choose
    /// brings.
    /// </summary>
    public void Btn_ContinuousAttendance() => OpenAttendance();

    public void Btn_MiniGame(bool playSFX)
    {
        Choose(playSFX);
        OpenMiniGames();
    }

    public void Btn_MiniGameDailyRoulette(bool playSFX)
    {
        Choose(playSFX);
        OpenDailyRoulette();
    }

    public void Btn_MiniGameBuffalo(bool playSFX)
    {
        Choose(playSFX);
        OpenBuffaloPick();
    }

    public void Btn_PopupInventory(bool playSFX)
    {
        Choose(playSFX);
        OpenInventory();
    }

    public void Btn_BonusChanceGame() => OpenBonusChance();

    /// <summary>
    /// Runs before the window opens. The flag goes only to the sound call; the menu is told to
    /// close either way.
    /// </summary>
    private void Choose(bool playSFX = true)
    {
        LobbySound.Button(playSFX);
        Btn_MenuClose(false);
    }
}
