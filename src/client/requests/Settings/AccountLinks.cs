/*
 * Carries out the account section's buttons as chains of callbacks. Linking raises the cover, then
 * gets a token from the provider or a password from the popup, and both ways meet in
 * LinkWithCredentialAsync. A success there marks the provider connected, redraws the account
 * display and lowers the cover; a linked password also sends the verification mail. Unlinking
 * raises the cover only once the request starts. Whoever adds an exit to one of these chains has
 * to lower the cover on it too.
 */
namespace Tovrel.Requests;

/// <summary>Links and unlinks the signed-in user's identities. The settings' cover is up while one of them is under way.</summary>
internal sealed class AccountLinks(Cover gCover, PasswordConnect popupPasswordConnect, Action accountDisplayUpdate)
{
    private static CloudAuthManager Manager => CloudAuthManager.Instance!;

    public static void Btn_PasswordReset()
    {
        LobbySound.Button();
        // A count of 0 or 1 sends the mail at once; from 2 on, the player has to confirm a warning
        // first.
        if (Manager.ProvidersCount() < 2)
            Send();
        else
            AccountDialog.Show(KData.GetTranslation("MESSAGE/PasswordResetWarning"), Send, AccountDialog.Dismiss, "BUTTON/PasswordReset");

        static void Send() => CloudAuthManager.SendPasswordResetEmailAsync(CloudAuthManager.User?.Email ?? "");
    }

    public void SetCover(bool covered) => gCover.Active = covered;

    public void Btn_Connect(AuthProvider kind)
    {
        LobbySound.Button();
        SetCover(true);
        Log.Info($"Link: {kind}");
        // The type test is also the null check: whatever is not a TokenAuth goes to the password
        // popup.
        if (Manager.GetAuthProvider(kind) is TokenAuth provider)
            provider.Connect(ReceiveToken);
        else
            popupPasswordConnect.OpenConnect(ReceivePassword);
    }

    public void Btn_Disconnect(AuthProvider kind)
    {
        LobbySound.Button();
        var provider = Manager.GetAuthProvider(kind)!;
        string warning = $"{KData.GetTranslation("GUEST/DisconnectWarning")}\n\n{KData.GetTranslation("GUEST/stateMessage")}";
        // A count of exactly 1 asks first, with the guest warning. The cover is still down at this
        // point, because Disconnect raises it, so dismissing the dialog leaves nothing to undo.
        if (Manager.ProvidersCount() == 1)
            AccountDialog.Show(warning, () => Disconnect(provider), AccountDialog.Dismiss);
        else
            Disconnect(provider);
    }

    public void Btn_EmailVerification()
    {
        LobbySound.Button();
        SendVerification();
    }

    private void Uncover() => SetCover(false);

    private void Finish()
    {
        accountDisplayUpdate();
        Uncover();
    }

    private void ReceivePassword(string email, string pw)
    {
        // An empty email means that there is nothing to link, so the cover raised by Btn_Connect
        // just comes down again.
        if (email == "")
            Uncover();
        else
            LinkWithCredentialAsync(Manager.GetAuthProvider(AuthProvider.Password)!, Credential.FromPassword(email, pw));
    }

    /// <summary>
    /// The message has two roles: on success it is the token for the credential, otherwise the text
    /// shown to the player.
    /// </summary>
    private void ReceiveToken(BaseAuth provider, ProviderResponse code, string message)
    {
        if (code == ProviderResponse.Success)
        {
            LinkWithCredentialAsync(provider, Credential.FromToken(provider.m_providerID, message));
            return;
        }

        provider.Disconnected();
        AccountDialog.Show(message, Uncover);
    }

    private async void LinkWithCredentialAsync(BaseAuth provider, Credential credential)
    {
        var result = await CloudAuthManager.Pack(CloudAuthManager.Auth.Link(credential));
        if (result.IsError)
        {
            // The cast gives the method group a delegate type, without which + could not join the
            // two. Uncover runs first, then Disconnected.
            Manager.PopupAuthError(result, (Action)Uncover + provider.Disconnected);
            return;
        }

        provider.Connected();
        Finish();
        if (provider is PasswordAuth)
            SendVerification();
    }

    private async void Disconnect(BaseAuth provider)
    {
        Log.Info($"Unlink: {provider.m_providerID}");
        SetCover(true);
        var result = await provider.Disconnect();
        if (result.IsError)
        {
            // Finish instead of Uncover, so the rows are redrawn after a failure as well; the
            // provider is not marked disconnected.
            Manager.PopupAuthError(result, Finish);
            return;
        }

        provider.Disconnected();
        Finish();
    }

    /// <summary>
    /// Passes itself to the dialog as an action, so the mail can be sent again from there. The
    /// other action leads to the login popup.
    /// </summary>
    private void SendVerification() => CloudAuthManager.SendEmailVerification(result =>
    {
        if (result.IsError)
            Manager.PopupAuthError(result, Uncover);
        else
            AccountDialog.ShowVerificationSent(result, SendVerification, OpenLogin, "BUTTON/OK");
    });

    private void OpenLogin() => popupPasswordConnect.OpenLogin(ReceivePasswordLogin);

    private async void ReceivePasswordLogin(string email, string password)
    {
        // Raises the cover for a given address and lowers it for an empty one, in which case
        // nothing else happens.
        SetCover(email != "");
        if (email == "")
            return;

        // Another account's address would swap the signed-in user under the running game.
        var result = email.Trim().Equals(CloudAuthManager.User?.Email, StringComparison.OrdinalIgnoreCase)
            ? await CloudAuthManager.Pack(CloudAuthManager.Auth.SignIn(Credential.FromPassword(email, password)))
            : new CloudAuthResult(null, AuthError.InvalidCredential, "The address is not this account's.");
        if (result.IsError)
        {
            Manager.PopupAuthError(result, Uncover);
            return;
        }

        accountDisplayUpdate();
        // A result without a user compares as null and so counts as not verified.
        if (result.User?.IsEmailVerified == true)
            Uncover();
        else
            AccountDialog.Show(KData.GetTranslation("MESSAGE/NotEmailVerified"), SendVerification);
    }
}
