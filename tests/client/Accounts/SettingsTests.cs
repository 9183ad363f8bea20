/*
 * Checks the settings window: linking and unlinking identities, verifying an address, resetting a
 * password, and the switches for sound, notifications and language. Most tests begin in
 * OpenSettings as a guest named Ada and move on by clicks and answered messages, with mails opened
 * through the stage. The signed-in account is read from CloudAuthManager, and comparing its user
 * id before and after shows whether a link kept the account. The splash test needs no game and
 * runs on a bare Stage.
 */
namespace Tovrel.Requests.Tests;

public class SettingsTests
{
    private const string Address = "ada@example.com";

    [Fact]
    public void AGuestLinksAnAddressVerifiesItAndResetsItsPassword()
    {
        using var stage = OpenSettings();
        string user = CloudAuthManager.User!.UserId;
        // A guest without a verified identity cannot sign out; the button is awaited further down,
        // after the address is verified.
        Assert.False(stage.CanClick("SETTINGS/SignOut"));
        stage.Click("Link Password");
        stage.SubmitEmailForm(Address, "secret1");
        stage.Answer("MESSAGE/PopupSendmailVerification");
        // The same entries are sent again before the mailed link is opened. This is answered with
        // the warning and then another mail, and the address stays unverified.
        stage.SubmitEmailForm(Address, "secret1");
        stage.Answer("MESSAGE/NotEmailVerified");
        stage.Answer("MESSAGE/PopupSendmailVerification");
        stage.ClickWhenReady("Close");

        stage.ClickWhenReady("SETTINGS/Verify");
        stage.Answer("MESSAGE/PopupSendmailVerification");
        stage.OpenLastMail();
        stage.SubmitEmailForm(Address, "secret1");
        stage.RunUntil(() => stage.CanClick("SETTINGS/SignOut"));
        Assert.False(stage.Sees("SETTINGS/Verify"));
        // Linking adds an identity to the guest's account, so the user id must not change.
        Assert.Equal(user, CloudAuthManager.User!.UserId);

        stage.Click("BUTTON/PasswordReset");
        stage.Answer("MESSAGE/PasswordReset");
        stage.OpenLastMail(newPassword: "secret2");
        stage.Click("Close");
        // The reset has ended the old session. Going back to the intro and continuing therefore
        // fails with InvalidUserToken and leads to the start button instead of the lobby.
        stage.Do(stage.Lobby.Prepare_Intro);
        stage.ClickWhenReady("LOBBY/Continue");
        stage.Answer("Code 12: InvalidUserToken");
        stage.RunUntil(() => stage.CanClick("LOBBY/Start"));
    }

    [Fact]
    public void AnAddressVerifiedByItsMailIsShownVerifiedWhenTheWindowOpensAgain()
    {
        using var stage = OpenSettings();
        stage.Click("Link Password");
        stage.SubmitEmailForm(Address, "secret1");
        stage.Answer("MESSAGE/PopupSendmailVerification");
        stage.ClickWhenReady("Close");
        stage.RunUntil(() => stage.CanClick("SETTINGS/Verify"));
        // The link is opened while the window still offers Verify. Opening the window again has to
        // fetch the new state.
        stage.OpenLastMail();
        stage.ClickWhenReady("Close");

        int mails = stage.Office.Mail().Count;
        stage.OpenSettings();
        stage.Run(1);
        Assert.False(stage.Sees("SETTINGS/Verify"));
        Assert.True(stage.CanClick("Unlink Password") && CloudAuthManager.User!.IsEmailVerified);
        // Opening the window must not send another verification mail.
        Assert.Equal(mails, stage.Office.Mail().Count);
    }

    [Theory]
    [InlineData(Language.Korean, 4)]
    [InlineData(Language.English, 0)]
    public void TheSplashStaysOnlyInKorean(Language language, float seconds)
    {
        using var stage = new Stage();
        Translations.Language = language;
        var splash = stage.Add(new FirstRunSequence());
        // The inner Run makes the routine and the outer one starts it. RunUntil returns the
        // seconds that passed: about 4 in Korean, about 0 in English.
        stage.Do(() => splash.Run(splash.Run()));
        Assert.Equal(seconds, stage.RunUntil(() => !splash.Active), 0.1f);
    }

    [Fact]
    public void AnotherAccountsIdentityNeitherLinksNorTakesOverTheSignIn()
    {
        using var stage = OpenSettings();
        // Ada's account takes both a Google profile and an address, then signs out, so Bea can try
        // each of them afterwards.
        stage.Click("Link Google");
        stage.CreateProfile("Ada L.");
        stage.ClickWhenReady("Link Password");
        stage.SubmitEmailForm(Address, "secret1");
        stage.Answer(Address);
        stage.ClickWhenReady("Close");
        stage.ClickWhenReady("SETTINGS/SignOut");
        stage.Answer("MESSAGE/LogoutWarning");

        stage.SignInAsGuest("Bea");
        string user = CloudAuthManager.User!.UserId;
        stage.OpenSettings();
        stage.Click("Link Google");
        stage.ClickWhenReady("Ada L.");
        stage.Answer("Code 8: CredentialAlreadyInUse");
        // The refused link leaves Bea a guest, with Google still on offer.
        Assert.True(stage.CanClick("Link Google") && CloudAuthManager.IsAnonymous);

        stage.Click("Link Password");
        stage.SubmitEmailForm("bea@example.com", "secret2");
        stage.Answer("bea@example.com");
        // The form is still waiting for Bea's own address to be verified. Ada's address with her
        // correct password would be a valid sign-in, but it must not replace the account being
        // linked.
        stage.SubmitEmailForm(Address, "secret1");
        stage.Answer("Code 7: InvalidCredential");
        Assert.Equal(user, CloudAuthManager.User!.UserId);
        Assert.True(stage.CanClick("Sound"));
    }

    [Fact]
    public void OnlyUnlinkingTheLastIdentityAsksFirst()
    {
        using var stage = OpenSettings();
        stage.Click("Link Google");
        stage.CreateProfile("Ada L.", Address);
        stage.ClickWhenReady("Link Facebook");
        stage.CreateProfile("<b>Ada</b>");
        stage.RunUntil(() => stage.CanClick("Unlink Facebook"));
        // The profile name that looks like markup has to be shown letter by letter, tags included.
        Assert.True(stage.Sees($"Ada L. ({Address})") && stage.Sees("<b>Ada</b>"));

        // Facebook is still linked, so Google goes without a question. Unlinking Facebook next
        // would leave nothing and asks first; Cancel keeps the link.
        stage.Click("Unlink Google");
        stage.RunUntil(() => stage.CanClick("Link Google"));
        stage.Click("Unlink Facebook");
        stage.Answer("only linked account", "BUTTON/Cancel");
        Assert.False(CloudAuthManager.IsAnonymous);
        stage.Click("Unlink Facebook");
        stage.Answer("only linked account");
        stage.RunUntil(() => stage.CanClick("Link Facebook"));

        stage.Click("Close");
        // Logging in again shows that the account has really become a guest's, not just its
        // picture in the window.
        stage.LogInAgain();
        Assert.True(CloudAuthManager.IsAnonymous);
    }

    [Fact]
    public void ChoicesTakeEffectAtOnceAndAreShownAgain()
    {
        using var stage = OpenSettings();
        string token = CloudServices.Instance!.heraldToken;
        // "Null" is a text that stands for no token, not a null reference. Switching the
        // notifications off brings it back below.
        Assert.NotEqual("Null", token);
        // The push token must not reach the log, whereas the login line with the user's number
        // must.
        Assert.DoesNotContain(stage.Log.Lines, line => line.Contains(token));
        Assert.Contains(stage.Log.Lines, line => line.EndsWith($"user {stage.Member.UserNo}, Login"));

        stage.Click("Notifications");
        stage.Click("Sound");
        stage.Click("SETTINGS/Support");
        stage.Click("한국어");
        Assert.Equal(("Null", false, false), (CloudServices.Instance.heraldToken, Setting.EventNotification, Setting.IsSound));
        Assert.True(AudioListener.Paused);
        // The open window is already in Korean, without being closed and opened again.
        Assert.True(stage.Sees("닉네임\nAda"));

        stage.Click("SETTINGS/Information");
        stage.RunUntilSeen("game-icons.net");
        stage.Press(Key.Escape);
        stage.ClickWhenReady("Change nickname");
        stage.Run(0.5f);
        stage.Type("Nickname", "Bea");
        stage.Press(Key.Enter);
        stage.RunUntilSeen("닉네임\nBea");
        // The new nickname has to reach the lobby's top bar as well as the window.
        Assert.Equal("Bea", stage.Lobby.topLayer.tID.Text);
        Assert.False(stage.Find<Switch>("Sound").IsOn);
    }

    [Fact]
    public void InAMachineTheSoundSwitchReachesItAndSigningOutUnloadsIt()
    {
        using var stage = OpenSettings();
        // An identity is linked first because a plain guest cannot sign out.
        stage.Click("Link Google");
        stage.CreateProfile("Ada L.");
        stage.RunUntil(() => stage.CanClick("Unlink Google"));
        stage.Click("Close");
        stage.EnterMachine(PROJECT.S1);
        List<int> heard = [];
        SharedManager.Instance!.DelegateSoundOption += heard.Add;

        stage.OpenSettings();
        // While the settings are open, the machine must not take key presses.
        Assert.False(MenuBottom.InputKeyWating);
        stage.Click("Sound");
        // One click gives the machine one call, with 0 for sound off.
        Assert.Equal([0], heard);
        stage.Click("SETTINGS/SignOut");
        stage.Answer("MESSAGE/LogoutWarning");
        stage.RunUntil(() => stage.CanClick("LOBBY/Start"));
        // Signing out from inside a machine also has to unload it, so its shared instance is gone.
        Assert.Null(SharedManager.Instance);
    }

    /// <summary>
    /// Returns a stage with the window open over the lobby; the caller disposes it.
    /// </summary>
    private static GameStage OpenSettings()
    {
        var stage = new GameStage { FrameSeconds = 0.1f };
        stage.SignInAsGuest();
        stage.OpenSettings();
        return stage;
    }
}
