/*
 * Signs in or creates an account with what the e-mail form has collected, depending on the mode
 * given to Open. A sign-in with a verified address goes on to the game server through DoneSignIn.
 * An unverified one, or a new account, leads to a verification mail, after which the player signs
 * in through this form again. Errors go to PopupAuthError together with Unlock, so that the player
 * can get back to the form.
 */
namespace Tovrel.Requests;

/// <summary>Signs in or up with e-mail and password, and has the verification and reset mails sent.</summary>
public sealed class PasswordLayer : EmailForm
{
    private readonly CloudAuthManager manager;
    private readonly PasswordAuth m_PasswordAuth;
    private readonly TextButton m_btnForgotPW;
    private bool m_login = true;

    public PasswordLayer(CloudAuthManager manager, PasswordAuth provider)
    {
        this.manager = manager;
        m_PasswordAuth = provider;
        m_btnForgotPW = Body.Add(new TextButton("SIGNIN/Forgot", ButtonColour.Purple, Btn_ForgotPassword) { Size = new(300, 48), Y = 24 });
    }

    public void OpenSignIn() => Open(true);

    public void Open(bool login)
    {
        // The reset button lies where the second password field appears, so it is shown only for a
        // sign-in, when that field is hidden.
        m_login = m_btnForgotPW.Active = login;
        Show(login ? "Login" : "SignUp", newPassword: !login);
    }

    protected override void OnSubmitted(string email, string password)
    {
        if (m_login)
            SignInWithEmailAndPasswordAsync(email, password);
        else
            CreateUserWithEmailAndPasswordAsync(email, password);
    }

    protected override void OnClosed() => manager.Popup_AuthMainLayer();

    private async void SignInWithEmailAndPasswordAsync(string email, string password)
    {
        var result = await CloudAuthManager.Pack(CloudAuthManager.Auth.SignIn(Credential.FromPassword(email, password)));
        // Comes before the result is looked at, so that the form is left unlocked after a success
        // as well.
        Unlock();
        if (result is not { IsError: false, User: { } user })
        {
            manager.PopupAuthError(result, Unlock);
            return;
        }

        KData.Member.CloudID = user.UserId;
        if (user.IsEmailVerified)
            m_PasswordAuth.DoneSignIn();
        else
            SendVerification();
    }

    private async void CreateUserWithEmailAndPasswordAsync(string email, string password)
    {
        if (!CloudAuthManager.IsSignedOut)
            CloudAuthManager.Auth.SignOut();

        // The identifier of the account before must not pair up with the new user, who has not signed in to the game yet.
        KData.Member.CloudID = "";
        // CloudID stays empty after a success too; the sign-in that follows the verification fills
        // it.
        var result = await CloudAuthManager.Pack(CloudAuthManager.Auth.CreateUser(email, password));
        if (result.IsError)
            manager.PopupAuthError(result, Unlock);
        else
            SendVerification();
    }

    /// <summary>
    /// Success does not unlock the form here: after a sign-up it stays locked until OpenSignIn,
    /// whose Show unlocks it.
    /// </summary>
    private void SendVerification() => CloudAuthManager.SendEmailVerification(result =>
    {
        if (result.IsError)
            manager.PopupAuthError(result, Unlock);
        else
            AccountDialog.ShowVerificationSent(result, Resend, OpenSignIn, "Login");
    });

    /// <summary>
    /// The form opens again without waiting for the mail's result, which is reported when it comes.
    /// </summary>
    private void Resend()
    {
        SendVerification();
        OpenSignIn();
    }

    private void Btn_ForgotPassword()
    {
        LobbySound.Button();
        string error = GetEmailAddressError(m_email.Text);
        ErrorDisplay(error);
        if (error == "")
            CloudAuthManager.SendPasswordResetEmailAsync(m_email.Text, Unlock);
    }
}
