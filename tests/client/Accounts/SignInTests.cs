using Tovrel.Lobby;

namespace Tovrel.Requests.Tests;

public class SignInTests
{
    private const string Address = "ada@example.com";

    [Fact]
    public void SignUpNeedsTheMailedLinkAndAForgottenPasswordIsReset()
    {
        using var stage = OpenMenu();
        // The other mode is signing up, which has no anonymous choice.
        stage.Click("Other mode");
        Assert.False(stage.CanClick("Anonymous"));
        stage.Click("Password");
        stage.SubmitEmailForm(Address, "secret1");
        stage.Answer("MESSAGE/PopupSendmailVerification", "Login");

        stage.SubmitEmailForm(Address, "secret1");
        stage.Answer(Address, "Login");
        // Until the mailed link is opened, the address exists for the sign-in service alone and no
        // player may be created.
        Assert.Empty(stage.Office.Players());

        stage.OpenLastMail();
        stage.SubmitEmailForm(Address, "secret1");
        FinishJoining(stage, "Ada");
        Assert.Equal("e", stage.Member.LoginProvider);

        SignOut(stage);
        stage.ClickWhenReady("Password");
        // No address is typed after the sign-out, yet the reset mail goes out, so the form must
        // have kept the last one. An empty form would ask for a valid address.
        stage.ClickWhenReady("SIGNIN/Forgot");
        stage.Answer("MESSAGE/PasswordReset");
        stage.OpenLastMail(newPassword: "secret2");
        stage.SubmitEmailForm(Address, "secret1");
        stage.Answer("Code 4: WrongPassword");
        stage.SubmitEmailForm(Address, "secret2");
        Consent(stage);
        // No nickname is asked for this time, because the account already has its player. The
        // count of players below confirms that none was added.
        stage.AnswerGreetings();

        Assert.Equal("Ada", stage.Member.NickName);
        Assert.True(Setting.EventNotification);
        Assert.DoesNotContain(stage.Log.Warnings, line => line.Contains("Push registration"));
        Assert.Single(stage.Office.Players());
        // Both passwords and both session keys are searched for in the whole log, including the
        // lines of the failed sign-in.
        string[] secrets = ["secret1", "secret2", stage.Member.Token, stage.Member.UKey];
        Assert.DoesNotContain(stage.Log.Lines, line => secrets.Any(line.Contains));
    }

    [Fact]
    public void TheFormRefusesBadEntriesWithoutAskingTheService()
    {
        using var stage = OpenMenu();
        stage.Click("Password");
        stage.ClickWhenReady("SIGNIN/Forgot");
        Assert.True(stage.Sees("valid e-mail address"));
        // One entry for each reason to refuse: five characters, seventeen characters, a capital
        // letter and a hyphen. The password is passed to the assertion so that a failure names it.
        foreach (string password in new[] { "abc12", "abcdefgh123456789", "Abcdef", "abc-def" })
        {
            stage.SubmitEmailForm(Address, password);
            Assert.True(stage.Sees("MESSAGE/PasswordRegexError"), password);
        }

        stage.Click("Close");
        stage.ClickWhenReady("Other mode");
        stage.Click("Password");
        stage.Run(0.5f);
        stage.Type("Password", "x");
        stage.Type("Password again", "y");
        stage.Press(Key.Enter);
        Assert.True(stage.Sees("MESSAGE/PasswordDifferent"));
        // The service logs a warning when it refuses. None here means that the form stopped the
        // entries by itself.
        Assert.DoesNotContain(stage.Log.Warnings, line => line.Contains("authentication service"));
        Assert.True(CloudAuthManager.IsSignedOut);
    }

    [Fact]
    public void AStandInProfileIsCancelledDeclinedJoinedAndFoundAgain()
    {
        using var stage = OpenMenu();
        stage.Click("Facebook");
        stage.RunUntilSeen("not the real Facebook");
        stage.ClickWhenReady("Close");
        stage.Answer("User cancelled login");

        stage.ClickWhenReady("Facebook");
        stage.CreateProfile("Ada L.");
        Consent(stage);
        stage.RunUntilSeen("code: 86");
        // The profile has no player yet, and declining to join must sign it out again instead of
        // leaving it half signed in.
        stage.ClickWhenReady("BUTTON/Cancel");
        stage.ClickWhenReady("LOBBY/Start");
        Assert.True(CloudAuthManager.IsSignedOut);

        stage.ClickWhenReady("Facebook");
        // The profile made before is still listed, though joining was declined. This time SignUp
        // creates its player.
        stage.ClickWhenReady("Ada L.");
        Consent(stage);
        stage.ClickWhenReady("SignUp");
        ChooseNickname(stage, "Ada");

        SignOut(stage);
        stage.ClickWhenReady("Facebook");
        stage.ClickWhenReady("Ada L.");
        Consent(stage);
        // On the third visit the player is found, so neither SignUp nor a nickname comes between
        // the consent and the greetings.
        stage.AnswerGreetings();
        Assert.Equal(("Ada", "f"), (stage.Member.NickName, stage.Member.LoginProvider));
    }

    [Fact]
    public void TheBackKeyClosesTheWindowsAboveTheMenuAndThenTheMenu()
    {
        using var stage = OpenMenu();
        stage.Click("Password");
        stage.RunUntil(() => stage.CanClick("Email"));
        stage.Press(Key.Escape);
        stage.RunUntil(() => stage.CanClick("Anonymous"));

        stage.Click("Google");
        // Escape is pressed only once the window can be used; it has to count as a cancelled login
        // and leave the menu open.
        stage.RunUntil(() => stage.CanClick("Profile name"));
        stage.Press(Key.Escape);
        stage.Answer("User cancelled login");

        stage.RunUntil(() => stage.CanClick("Anonymous"));
        stage.Press(Key.Escape);
        stage.RunUntil(() => stage.CanClick("LOBBY/Start"));
        // The last Escape closes the menu and must not also reach the screen below, where it would
        // ask to quit the game.
        Assert.False(stage.Sees(Localization.GetString(LCode.PopupQuitGame)));
    }

    [Fact]
    public void AServiceThatIsDownLeadsBackToTheMenuAndALateConsentGetsAFreshToken()
    {
        using var stage = OpenMenu();
        stage.StopBackend();
        stage.Click("Anonymous");
        stage.Answer("Code 14: NetworkRequestFailed");
        stage.StartBackend();
        stage.ClickWhenReady("Anonymous");
        stage.RunUntil(() => stage.CanClick("TERMS/All"));

        // Three hours pass between the sign-in and the consent. Joining must still work, so a
        // token that ran out meanwhile has to be replaced first.
        stage.Clock.Advance(TimeSpan.FromHours(3));
        FinishJoining(stage, "Ada");
        Assert.True(CloudAuthManager.IsAnonymous);
    }

    [Fact]
    public void ConsentNeedsBothDocumentsButNotTheNotificationsAndShowsThem()
    {
        using var stage = OpenMenu();
        stage.Click("Anonymous");
        stage.RunUntil(() => stage.CanClick("TERMS/View"));
        // The first two text buttons show the terms and the privacy page, in this order, and each
        // asks before it opens its link.
        foreach (var view in stage.Find<TermsOfUseLayer>().Descendants().OfType<TextButton>().Take(2).ToList())
        {
            stage.Click(view);
            stage.Answer("MESSAGE/PageLinkPopup");
        }

        stage.RunUntil(() => stage.Platform.OpenedLinks.Count == 2);
        Assert.Equal(
            [$"{LobbyManager.URL_DownLoad}/pages/terms", $"{LobbyManager.URL_DownLoad}/pages/privacy"], stage.Platform.OpenedLinks);

        stage.ClickWhenReady("TERMS/All");
        Assert.Equal("1111", Ticks());
        stage.Click("TERMS/All");
        Assert.Equal("0000", Ticks());
        stage.Click("TERMS/All");
        stage.Click("TERMS/Privacy");
        // Unticking Privacy clears two boxes, its own and All, since All is ticked only together
        // with the other three. Accept is then locked.
        Assert.Equal("1010", Ticks());
        Assert.False(stage.CanClick("TERMS/Accept"));

        stage.Click("TERMS/Privacy");
        stage.Click("TERMS/Events");
        stage.Click("TERMS/Accept");
        // With Events unticked the consent is still accepted, and the choice becomes the
        // notification setting.
        Assert.Equal((true, false), (LobbyManager.TermsOfUse, Setting.EventNotification));

        // Gives one digit for each box in the order of the tree, 1 for ticked.
        string Ticks() => string.Concat(stage.Find<TermsOfUseLayer>().Descendants().OfType<CheckBox>().Select(box => box.IsOn ? 1 : 0));
    }

    [Fact]
    public void ALinkThatCannotBeOpenedShowsItsAddressToOpenByHand()
    {
        using var stage = OpenMenu();
        // The platform now refuses to open links, so the game has to offer the address for
        // copying.
        stage.Platform.OpensLinks = false;
        stage.Click("Anonymous");
        stage.RunUntil(() => stage.CanClick("TERMS/View"));
        stage.Click(stage.Find<TermsOfUseLayer>().Descendants().OfType<TextButton>().First());
        stage.Answer("MESSAGE/PageLinkPopup");
        stage.Answer("MESSAGE/LinkNotOpened", "BUTTON/Copy");
        Assert.Equal($"{LobbyManager.URL_DownLoad}/pages/terms", stage.Platform.Clipboard);

        stage.Do(() => LobbyManager.LastLoginCheckDay = stage.Clock.GetLocalNow().Day);
        FinishJoining(stage, "Ada");
        stage.ClickWhenReady("menu");
        stage.ClickWhenReady("Menu Homepage");
        // This message is cancelled, as is the one for the support mail, so neither may touch the
        // clipboard. It still holds the address of the terms at the end.
        stage.Answer(LDefine.URL_HOMEPAGE, "BUTTON/Cancel");
        Assert.False(stage.CanClick("Menu Homepage"));
        stage.OpenSettings();
        stage.Click("SETTINGS/Support");
        stage.Answer("MESSAGE/MailNotOpened", "BUTTON/Cancel");
        Assert.Equal($"{LobbyManager.URL_DownLoad}/pages/terms", stage.Platform.Clipboard);
        Assert.Empty(stage.Platform.OpenedLinks);
    }

    [Fact]
    public void TheFirstNicknameIsCheckedAndCannotBePutOff()
    {
        using var stage = new GameStage { FrameSeconds = 0.1f };
        // The name must exist before the guest tries it, as the last refused entry depends on it.
        stage.Office.AddPlayer("Taken", 0);
        stage.StartAsGuest();
        stage.RunUntil(() => stage.CanClick("Nickname"));
        // Neither the back key nor a click at a point of the screen may dismiss the first nickname
        // window.
        stage.Press(Key.Escape);
        stage.Press(Key.Escape);
        stage.Click(new Vector2(600, 330));
        (string Typed, string Warning)[] refused =
        [
            ("", "enter a nickname"), ("a", "2 to 16"), (new('a', 17), "2 to 16"), ("it's", "nickname: '"), ("a`b", "nickname: `"),
            ("aDmIn", "nickname: admin"), ("gm", "nickname: GM"), ("a\u00A0b", "nickname: U+00A0"),
            ("a\u200Bb", "nickname: U+200B"), ("a\u3000b", "nickname: U+3000"), ("Taken", "code: 84"),
        ];
        // The entries cover an empty name, lengths of 1 and 17, forbidden characters, and reserved
        // words whatever their case. Invisible or unusual spaces are named by code point, since
        // printing them would show nothing. "Taken" passes the form and is refused by the server
        // with code 84.
        foreach (var (typed, warning) in refused)
        {
            stage.Type("Nickname", typed);
            stage.Press(Key.Enter);
            stage.RunUntilSeen(warning, 2);
        }

        stage.Run(1.2f);
        stage.Press(Key.Enter);
        // The text typed is ad min\2. The space and the backslash are dropped and admin2 is
        // stored; it is accepted although admin alone is refused.
        ChooseNickname(stage, "ad min\\2");
        Assert.Equal("admin2", stage.Player.Nickname);
    }

    /// <summary>
    /// Leaves the stage at the sign-in menu with nobody signed in; the caller disposes it.
    /// </summary>
    private static GameStage OpenMenu()
    {
        var stage = new GameStage { FrameSeconds = 0.1f };
        stage.ClickWhenReady("LOBBY/Start");
        stage.RunUntil(() => stage.CanClick("Anonymous"));
        return stage;
    }

    /// <summary>
    /// Ticking All includes the events box, so a player who joins this way has notifications on.
    /// </summary>
    private static void Consent(GameStage stage)
    {
        stage.ClickWhenReady("TERMS/All");
        stage.Click("TERMS/Accept");
    }

    private static void FinishJoining(GameStage stage, string nickname)
    {
        Consent(stage);
        ChooseNickname(stage, nickname);
    }

    /// <summary>
    /// Waits for the field, because the window comes up only after the server has answered.
    /// </summary>
    private static void ChooseNickname(GameStage stage, string nickname)
    {
        stage.RunUntil(() => stage.CanClick("Nickname"));
        stage.Type("Nickname", nickname);
        stage.Press(Key.Enter);
        stage.AnswerGreetings();
    }

    /// <summary>
    /// Needs an account with a linked identity, as the button is locked for a guest. The member
    /// object outlives the account, so its id and name must be emptied.
    /// </summary>
    private static void SignOut(GameStage stage)
    {
        stage.OpenSettings();
        stage.Click("SETTINGS/SignOut");
        stage.Answer("MESSAGE/LogoutWarning");
        stage.ClickWhenReady("LOBBY/Start");
        Assert.Equal(("", ""), (stage.Member.CloudID, stage.Member.NickName));
    }
}
