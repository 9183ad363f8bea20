namespace Tovrel.Requests;

/// <param name="message">The token, or else a text for the player.</param>
public delegate void ProviderResponseDelegate(BaseAuth provider, ProviderResponse code, string message);

/// <summary>A provider that has a sign-in of its own and hands its token to the service.</summary>
public abstract class TokenAuth(CloudAuthManager manager, AuthProvider kind, IIdentitySource source) : BaseAuth(manager, kind)
{
    protected IIdentitySource Source => source;

    public override bool IsInitialized() => source.IsInitialized;

    /// <summary>Asks for a token without signing in at the service.</summary>
    public virtual void Connect(ProviderResponseDelegate callback) => source.SignIn((code, message) => callback(this, code, message));

    public override void Disconnected()
    {
        base.Disconnected();
        source.SignOut();
    }

    public override void SignOut() => Disconnected();

    protected override void Begin(bool login) => Connect(Receive);

    private void Receive(BaseAuth provider, ProviderResponse code, string message)
    {
        if (code == ProviderResponse.Success)
        {
            var credential = Credential.FromToken(m_providerID, message);
            ConnectService(CloudAuthManager.Auth.SignIn(credential), user => KData.Member.Email = user.Email);
            return;
        }

        Disconnected();
        AccountDialog.Show(message, Manager.Popup_AuthMainLayer);
    }
}

public sealed class GoogleAuth(CloudAuthManager manager, IIdentitySource source) : TokenAuth(manager, AuthProvider.Google, source);

/// <summary>Does not ask again while somebody is signed in at the provider.</summary>
public sealed class FacebookAuth(CloudAuthManager manager, IIdentitySource source) : TokenAuth(manager, AuthProvider.Facebook, source)
{
    public override void Connect(ProviderResponseDelegate callback)
    {
        if (Source.CurrentToken is { } token)
            callback(this, ProviderResponse.Success, token);
        else
            base.Connect(callback);
    }
}
