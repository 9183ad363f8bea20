namespace Tovrel.Requests;

/// <summary>A federated sign-in. Its button stays hidden, as no platform of ours supports it.</summary>
public sealed class AppleAuth : BaseAuth
{
    public AppleAuth(CloudAuthManager manager) : base(manager, AuthProvider.Apple) => m_btn.Active = false;

    protected override void Begin(bool login) =>
        ConnectService(CloudAuthManager.Auth.SignIn(Credential.Federated(m_providerID, "email", "name")));
}
