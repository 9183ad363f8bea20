/*
 * Leads a cloud user from the sign-in menu into the game login. SignInGameServer reloads the user,
 * then either sends a verification mail or passes through the terms of use to the token fetch and
 * SendLogin; errors in sending the mail or fetching the token lead back to Ready_Intro. Awake
 * calls CreateSignIn, which must come first because it makes the windows and services that the
 * rest relies on.
 */
using Tovrel.Requests;

namespace Tovrel.Lobby;

// The lobby's side of signing in, and of the other services that follow the player's session.
public sealed partial class LobbyManager
{
    private CloudAuthManager cloudAuthManager = null!;
    private CloudServices cloudServices = null!;
    private TermsOfUseLayer termsOfUseLayer = null!;
    private PopupNickname popupNickname = null!;

    public bool SignUpProcessing
    {
        get => CloudAuthManager.SignUpProcessing;
        set => CloudAuthManager.SignUpProcessing = value;
    }

    private static bool IsSignedIn => !CloudAuthManager.IsSignedOut;

    private bool AreProvidersReady => cloudAuthManager.IsInitialized();

    /// <summary>Takes the signed-in user on to the game server, unless their only address is still unverified.</summary>
    public async void SignInGameServer()
    {
        LobbySound.Button();
        groupIntro.HideButtons();
        popupMessage.ShowLoading();
        var reloaded = await CloudAuthManager.ReloadUser();
        popupMessage.HideLoading();
        // Only a reload that succeeded can hold the player back for verification. After a failed
        // one the login goes on, and the token fetch reports any error of its own.
        if (!reloaded.IsError && !cloudAuthManager.IsEmailVerifiedToLogin())
            SendVerificationMail();
        else
            LogInWithConsent();
    }

    /// <summary>Deletes the signed-in user, who has declined to make a game account.</summary>
    public async void DeleteCloudAuth(Action done)
    {
        if (IsSignedIn)
            await CloudAuthManager.DeleteUser();
        // Runs even when nobody was signed in, and before the intro comes back.
        done();
        Btn_Intro();
    }

    private static void LogGameEntry(PROJECT project) => CloudServices.LogEvent("Game", project.ToString(), "Play");

    private void CreateSignIn()
    {
        cloudServices = Attach(new CloudServices());
        cloudAuthManager = windowLayer.Add(new CloudAuthManager(SignInGameServer, Ready_Intro));
        termsOfUseLayer = windowLayer.Add(new TermsOfUseLayer(Btn_TermsOfUse, Btn_PrivacyPolicy));
        popupNickname = windowLayer.Add(new PopupNickname(popupMessage));
    }

    private void OpenSignInMenu() => cloudAuthManager.Popup_AuthMainLayer();

    private void SendVerificationMail() => CloudAuthManager.SendEmailVerification(CallbackSendMailVerification);

    /// <summary>
    /// After a mail was sent, the dialog offers two ways on: sending it again, which ends up here
    /// once more, or the e-mail form.
    /// </summary>
    private void CallbackSendMailVerification(CloudAuthResult result)
    {
        if (result.IsError)
            cloudAuthManager.PopupAuthError(result, Ready_Intro);
        else
            AccountDialog.ShowVerificationSent(result, SendVerificationMail, () => cloudAuthManager.Popup_EmailAndPassword(true), "Login");
    }

    private void LogInWithConsent()
    {
        // The consent is a stored preference, so a player who has it set goes straight to the
        // token.
        if (TermsOfUse)
            LogInWithToken();
        else
            termsOfUseLayer.Open(LogInWithToken);
    }

    /// <summary>The login must not leave before a current ID token has arrived.</summary>
    private async void LogInWithToken()
    {
        popupMessage.ShowLoading();
        var fetched = await CloudAuthManager.FetchToken();
        popupMessage.HideLoading();
        if (fetched.IsError)
            cloudAuthManager.PopupAuthError(fetched, Ready_Intro);
        else
            SendLogin(CloudAuthManager.User?.Email ?? "");
    }

    private void StartServices()
    {
        cloudServices.SetAnalytics(true);
        cloudServices.SetMessagingEnable(Setting.EventNotification);
        cloudAuthManager.ServiceStart();
    }

    private void SignOutOfServices()
    {
        // Off whatever the player's setting says; StartServices applies that setting again.
        cloudServices.SetMessagingEnable(false);
        cloudAuthManager.SignOut();
    }

    private void RequestServerTime()
    {
        var request = wwwLayer.GetOrAttach<ProtocolServerTime>();
        // Asked for when a logged-in VIP player returns from a pause. The handler ignores the
        // answer itself and redraws the VIP icon and banners from member.
        request.Send(request.Init, new(popupMessage, ExeConnect.Async, ExeTryConnect.None, IsNetLoading: false), _ => UpdateVipMembers());
    }
}
