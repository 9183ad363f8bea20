/*
 * Logs the player in and runs the greeting that follows. SendLogin sends the request, and
 * WWWReceive_Login takes the reply, fills the top bar through ShowPlayer and opens the lobby.
 * FirstLoginSequence then shows its windows one after another. Gold from the VIP bonus and from
 * played-out games is already in the record, but is held back from the display until its turn in
 * the greeting.
 */
using Tovrel.Economy;
using Tovrel.Requests;

namespace Tovrel.Lobby;

// From the game server's login to the last of the windows that greet the player.
public sealed partial class LobbyManager
{
    /// <summary>
    /// Null before the first login. Prepare_Intro stops it, so a greeting does not run on over the
    /// intro.
    /// </summary>
    private Sequence? firstLogin;

    public static int SERVER_VERSION => Instance?.serverVersion ?? 0;

    /// <summary>Whether the windows that follow a login are still to come or open.</summary>
    public bool IsGreeting => firstLogin?.IsDone == false;

    private int serverVersion { get; set; }

    /// <summary>Asks for consent if it has not been given, then logs in.</summary>
    public void Do_Login()
    {
        LobbySound.Button();
        groupIntro.HideButtons();
        LogInWithConsent();
    }

    public void LoginCancel() => Ready_Intro();

    private void SendLogin(string email)
    {
        // Both requests share the login's Init and reply, so only the type depends on whether the
        // player is signing up.
        ProtocolLogin request = SignUpProcessing ? wwwLayer.GetOrAttach<ProtocolCloudJoin>() : wwwLayer.GetOrAttach<ProtocolCloudLogin>();
        var route = new Route(popupMessage, ExeConnect.RequireOnline, ExeTryConnect.None, IsNetLoading: true);
        request.Send(() => request.Init(email), route, LoginReply.Read, WWWReceive_Login);
    }

    private void WWWReceive_Login(Exchange<LoginReply> answer)
    {
        // A refusal ends here and leaves the intro as it is; any other missing answer brings its
        // buttons back for another try.
        if (answer.IsRefused)
            return;
        if (!answer.IsAnswered)
        {
            Ready_Intro();
            return;
        }

        var login = answer.Value;
        // Must come before ShowPlayer, which subtracts this sum from the gold it shows. The reset
        // keeps an earlier login's sum out.
        playedOutGold = 0;
        CollectPlayedOut();
        // Set_Exp does nothing while this is false, so it has to be set before ShowPlayer.
        IsLogin = true;
        groupIntro.HideButtons();
        ShowPlayer(login);
        serverVersion = login.ServerVersion ?? serverVersion;
        MissionManager.ServiceMissionVersion = login.MissionVersion ?? MissionManager.ServiceMissionVersion;
        MissionManager.Instance!.Ready(MissionManager.ServiceMissionVersion > 0);
        groupLobby.Carousel.Show(Machines());
        SoundManager.PlaySfx(SOUNDFX.LOGIN);
        SoundManager.Instance!.PlayMusic(SOUNDBGM.BGM_LOBBY, 0, 1.5f, 0);
        UpdateVipMembers();
        StartServices();
        // Started before the lobby opens, but its first step waits for the end of the frame, so
        // OpenLobby goes first.
        firstLogin = Run(FirstLoginSequence(login.VipGold, login.AchievementVersion));
        OpenLobby();

        // The lobby opens under the intro's cover, which takes clicks until it has faded: the back key waits as long.
        LoadingMark.During(Wait.While(() => groupIntro.Active && IsSceneState(SCENESTATE.LOBBY)));
    }

    private void ShowPlayer(LoginReply login)
    {
        // Set_Exp needs this table and returns early if it is empty, so it is set first.
        levelTable = login.Levels;
        member.SetLoginDate(login.ServerTime);
        if (login.VipEnd is { } end)
            member.SetVipDate(end);

        Set_Exp(0);
        Display_Nickname(member.NickName);
        BalanceDisplays.RaiseJewels(member.Jewel, true);
        // With 10,000 gold, of which 500 is the bonus and 200 was played out, this shows 9,300.
        // Such a partial sum is kept from the achievements by the flag.
        BalanceDisplays.RaiseCredits(member.Gold - login.VipGold - playedOutGold, login.VipEnd == null && playedOutGold == 0);
        badgeMessage.SetBadge(login.Gifts);
    }

    private IEnumerator FirstLoginSequence(int vipGold, int achievementVersion)
    {
        yield return Wait.EndOfFrame;
        yield return AchievementManager.InitAchievement(achievementVersion);
        GrandJackpotManager.Instance.StartCoroutineDisplayJackpot();
        // Not waited for, so the steps below go on while the cover fades.
        groupIntro.FadeOut(1);

        if (member.NickName == "")
            yield return popupNickname.OpenNew();
        if (popupNotice.Ready())
            yield return popupNotice.OpenCoroutine();
        yield return ShowPlayedOut(heldBack: vipGold);
        if (vipGold > 0)
            yield return PayVipBonus(vipGold);

        // The day by the player's clock, not UTC. Signing out sets the stored day to 0, which no
        // date matches, so the next login shows the attendance window.
        int day = TimeZoneInfo.ConvertTimeFromUtc(member.GetLoginDate(), App.Current.Options.Clock.LocalTimeZone).Day;
        if (day != LastLoginCheckDay)
        {
            yield return NewWindow<ContinuousAttendanceLayer>().FirstOpenCoroutine();
            // Stored only after the window's coroutine has ended, so a greeting stopped before
            // then shows it again.
            LastLoginCheckDay = day;
        }

        ReportStanding();
    }

    private IEnumerator PayVipBonus(int gold)
    {
        // Starts the display without the bonus, 9,500 of 10,000 for a bonus of 500; the popup's
        // button then counts up the rest.
        BalanceDisplays.RaiseCredits(member.Gold - gold, false);
        string text = $"VIP Daily Bonus\n +{KData.GetTranslation("Gold{0}", Util.ParsePoint(gold))}";
        yield return PopupManager.CreateOpenCoroutine(
            wwwLayer, new(KData.GetTranslation("Notice"), text, () => Act_GainCredits(gold)) { OpenDelay = 1 });
        // Lasts as long as the coin count, so that the next window does not open over it.
        yield return Wait.Seconds(KData.GetSoundDuration_CoinCounting(gold));
    }

    /// <summary>
    /// Runs last, when InitAchievement is done and no gold is held back, so the achievements get
    /// the full balances that ShowPlayer may have left unreported.
    /// </summary>
    private void ReportStanding()
    {
        AchievementManager.SetValue(AchievementGroupID.EXP, member.Exp);
        AchievementManager.SetValue(AchievementGroupID.GOLD, member.Gold);
        AchievementManager.SetValue(AchievementGroupID.JEWEL, member.Jewel);
        AchievementManager.SetValue(AchievementGroupID.GRANDJACKPOT_EMERALD, member.SeasonBetCoin);
        AchievementManager.SetValue(AchievementGroupID.GRANDJACKPOT_SAPPHIRE, member.SeasonPayWin);
        AchievementManager.SetValue(AchievementGroupID.GRANDJACKPOT_TOPAZ, member.SeasonJewelUsed);
    }
}
