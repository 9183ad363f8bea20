/*
 * Handles the lobby's buttons for windows, documents and web pages. The static ones need no lobby
 * instance. Most others call Choose, then either make a fresh window with NewWindow, which adds it
 * to the window layer, or reopen one that the lobby keeps.
 */
using Tovrel.Economy;
using Tovrel.Requests;

namespace Tovrel.Lobby;

// The buttons that open a window or a web page.
public sealed partial class LobbyManager
{
    public static void Btn_TermsOfUse() => Links.OfferDocument("TermsOfUse", "terms");

    public static void Btn_OperationPolicy() => Links.OfferDocument("OperationPolicy", "policy");

    public static void Btn_PrivacyPolicy() => Links.OfferDocument("PrivacyPolicy", "privacy");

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
        NewWindow<StoreManager>().Open(0);
    }

    public void Btn_Achievement()
    {
        Choose();
        // With no sender data the window opens at once. Otherwise the request runs first and gets
        // Open as its callback, so the window waits for it.
        if (AchievementManager.SenderData == "")
            Open();
        else
            Run(AchievementManager.WebRequest_AchievementUserSet(Open));

        void Open() => NewWindow<AchievementLayer>().Open();
    }

    public void Btn_GrandJackpot()
    {
        Choose();
        NewWindow<GrandJackpotLayer>().Open(0.5f);
    }

    public void Btn_CommunityNotice()
    {
        // Closes the menu like the other buttons, but passes on that no click is to be played.
        Choose(playSFX: false);
        popupNotice.Open();
    }

    public void Btn_MemberInfoView()
    {
        Choose();
        popupMyInfoLayer.Open();
    }

    /// <summary>
    /// Does not go through Choose, so neither the click nor the closing of the menu happens here.
    /// </summary>
    public void Btn_ContinuousAttendance() => NewWindow<ContinuousAttendanceLayer>().Btn_Open();

    public void Btn_MiniGame(bool playSFX)
    {
        Choose(playSFX);
        NewWindow<MiniGameLayer>().Open();
    }

    public void Btn_MiniGameDailyRoulette(bool playSFX)
    {
        Choose(playSFX);
        NewWindow<DailyRoulette>().Open();
    }

    public void Btn_MiniGameBuffalo(bool playSFX)
    {
        Choose(playSFX);
        NewWindow<BuffaloPick>().Open();
    }

    public void Btn_PopupInventory(bool playSFX)
    {
        Choose(playSFX);
        NewWindow<InventoryManager>().Open();
    }

    /// <summary>
    /// Open returns a coroutine here, so it has to be handed to Run; calling it alone would not
    /// start it.
    /// </summary>
    public void Btn_BonusChanceGame() => Run(NewWindow<BonusChance>().Open());

    /// <summary>
    /// The common first step of a menu button: the click, if wanted, then the menu is closed before
    /// the window opens.
    /// </summary>
    private void Choose(bool playSFX = true)
    {
        LobbySound.Button(playSFX);
        Btn_MenuClose(false);
    }
}
