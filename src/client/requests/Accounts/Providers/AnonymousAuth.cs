namespace Tovrel.Requests;

/// <summary>Playing as a guest, which always makes a new account.</summary>
public sealed class AnonymousAuth(CloudAuthManager manager) : BaseAuth(manager, AuthProvider.Anonymous)
{
    public override void ChangeButton(bool login)
    {
        base.ChangeButton(login);
        m_btn.Active = login;
    }

    protected override void Begin(bool login) =>
        ConnectService(CloudAuthManager.Auth.SignInAnonymously(), _ => CloudAuthManager.SignUpProcessing = true);
}
