namespace Tovrel.Requests;

/// <summary>One way of signing in: its button on the menu, and whether it is linked to the signed-in user.</summary>
public abstract class BaseAuth
{
    private string m_providerString = "";

    protected BaseAuth(CloudAuthManager manager, AuthProvider provider)
    {
        Manager = manager;
        m_providerID = provider;
        m_btn = new ProviderButton(provider);
    }

    public AuthProvider m_providerID { get; }

    public ProviderButton m_btn { get; }

    public string DisplayName { get; private set; } = "";

    public string Email { get; private set; } = "";

    protected CloudAuthManager Manager { get; }

    public virtual bool IsInitialized() => true;

    public bool IsConnectedCloud() => m_providerString != "";

    public void SetConnected(string providerString, string displayName, string email) =>
        (m_providerString, DisplayName, Email) = (providerString, displayName, email);

    public void Connected() => m_providerString = CloudAuthManager.GetAuthProviderString(m_providerID);

    public virtual void Disconnected() => m_providerString = "";

    /// <summary>Unlinks this identity from the signed-in user.</summary>
    public Task<CloudAuthResult> Disconnect() => CloudAuthManager.Pack(CloudAuthManager.Auth.Unlink(m_providerString));

    /// <summary>The game server has accepted the login.</summary>
    public virtual void ServiceStart()
    {
    }

    public virtual void SignOut()
    {
    }

    /// <summary>Readies the button for the menu's mode: signing in, or else signing up.</summary>
    public virtual void ChangeButton(bool login)
    {
        m_btn.ShowMode(login);
        m_btn.SetClicked(() =>
        {
            Manager.m_authLayer.SetCover(true);
            LobbySound.Button();
            Log.Info($"{(login ? "Sign-in" : "Sign-up")}: {m_providerID}");
            Begin(login);
        });
    }

    public void DoneSignIn()
    {
        KData.Member.LoginProvider = CloudAuthManager.GetProviderServerSideCode(m_providerID);
        Manager.SignInGameServer();
    }

    /// <summary>Runs with the menu covered, and ends in <see cref="DoneSignIn"/> or with the menu opened again.</summary>
    protected abstract void Begin(bool login);

    /// <summary>Waits for a sign-in at the service and goes on to the game server, or after a failure back to the menu.</summary>
    protected async void ConnectService(Task signIn, Action<AuthUser>? signedIn = null)
    {
        var result = await CloudAuthManager.Pack(signIn);
        if (result is not { IsError: false, User: { } user })
        {
            Disconnected();
            Manager.PopupAuthError(result, Manager.Popup_AuthMainLayer);
            return;
        }

        KData.Member.CloudID = user.UserId;
        signedIn?.Invoke(user);
        DoneSignIn();
    }
}
