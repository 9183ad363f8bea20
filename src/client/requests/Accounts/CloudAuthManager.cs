namespace Tovrel.Requests;

/// <summary>Owns the authentication service's client, the sign-in providers and the sign-in windows.</summary>
public sealed partial class CloudAuthManager : SceneObject
{
    /// <summary>The letters by which the game server knows the providers, in the order of <see cref="AuthProvider"/>.</summary>
    private const string ServerLetters = "gfthpenaGc";

    /// <summary>The service's identifiers, in the order of <see cref="AuthProvider"/>.</summary>
    private static readonly string[] ProviderIds =
        ["playgames", "facebook", "twitter", "github", "phone", "password", "anonymous", "apple", "google", "custom"];

    private readonly BaseAuth[] m_providers;
    private readonly IAuthService service;
    private readonly Action signInGameServer;
    private AuthUser? user;
    private bool signingUp;

    /// <param name="signInGameServer">Starts the game server's login, once a sign-in is done.</param>
    /// <param name="readyIntro">Brings the intro's buttons back, when the player closes the menu.</param>
    public CloudAuthManager(Action signInGameServer, Action readyIntro)
    {
        Stretch = Axes.Both;
        this.signInGameServer = signInGameServer;
        service = App.Single<IAuthService>() ?? Attach(new AuthClient());
        var google = new ProfileChooser(AuthProvider.Google);
        var facebook = new ProfileChooser(AuthProvider.Facebook);
        var password = new PasswordAuth(this);
        m_providers =
            [new GoogleAuth(this, google), new FacebookAuth(this, facebook), password, new AppleAuth(this), new AnonymousAuth(this)];
        m_authLayer = Add(new CloudAuthLayer(m_providers, readyIntro));
        m_passLayer = Add(new PasswordLayer(this, password));
        Add(google);
        Add(facebook);
    }

    public static CloudAuthManager? Instance => App.Single<CloudAuthManager>();

    public static IAuthService Auth => Instance!.service;

    public static AuthUser? User => Instance?.user;

    public static bool IsSignedOut => User == null;

    public static bool IsAnonymous => User is { } signedIn && (Instance!.ProvidersCount() == 0 || signedIn.IsAnonymous);

    /// <summary>Whether the next login at the game server is a join.</summary>
    public static bool SignUpProcessing
    {
        get => Instance?.signingUp == true;
        set => Instance?.signingUp = value;
    }

    public CloudAuthLayer m_authLayer { get; }

    public PasswordLayer m_passLayer { get; }

    public static AuthProvider GetAuthProvider(string providerId) => (AuthProvider)Array.IndexOf(ProviderIds, providerId);

    public static string GetAuthProviderString(AuthProvider provider) => ProviderIds.ElementAtOrDefault((int)provider) ?? "";

    public static AuthProvider GetProvider(string letter) =>
        letter.Length == 1 ? (AuthProvider)ServerLetters.IndexOf(letter[0]) : AuthProvider.None;

    public static string GetProviderServerSideCode(AuthProvider provider) =>
        provider == AuthProvider.None ? "" : ServerLetters[(int)provider].ToString();

    public static bool IsConnectedCloud(AuthProvider provider) => Instance?.GetAuthProvider(provider)?.IsConnectedCloud() == true;

    public BaseAuth? GetAuthProvider(AuthProvider provider) => m_providers.FirstOrDefault(each => each.m_providerID == provider);

    public bool IsInitialized() => m_providers.All(provider => provider.IsInitialized());

    /// <summary>How many identities are linked, apart from Apple's.</summary>
    public int ProvidersCount() => m_providers.Count(each => each.IsConnectedCloud() && each.m_providerID != AuthProvider.Apple);

    /// <summary>False only while an unverified address is the account's one way in.</summary>
    public bool IsEmailVerifiedToLogin() =>
        !IsConnectedCloud(AuthProvider.Password) || m_providers.Count(each => each.IsConnectedCloud()) > 1 || user?.IsEmailVerified == true;

    /// <summary>Reads anew from the user which providers are linked.</summary>
    public void UpdateProvider()
    {
        foreach (var provider in m_providers)
            provider.SetConnected("", "", "");
        foreach (var identity in user?.ProviderData ?? [])
        {
            if (GetAuthProvider(identity.ProviderId) is not AuthProvider.Anonymous and var kind)
                GetAuthProvider(kind)?.SetConnected(identity.ProviderId, identity.DisplayName, identity.Email);
        }
    }

    /// <summary>Tells the providers that the game server has accepted the login.</summary>
    public void ServiceStart() => Array.ForEach(m_providers, provider => provider.ServiceStart());

    public void SignOut()
    {
        Array.ForEach(m_providers, provider => provider.SignOut());
        service.SignOut();
    }

    public void SignInGameServer()
    {
        m_authLayer.Active = m_passLayer.Active = false;
        signInGameServer();
    }

    public void Popup_AuthMainLayer() => m_authLayer.Open();

    public void Popup_EmailAndPassword(bool signIn) => m_passLayer.Open(signIn);

    /// <param name="repair">Puts the caller's screen back in order, once the player has read the dialog.</param>
    public void PopupAuthError(CloudAuthResult result, Action? repair)
    {
        var error = result.AuthError;
        string text = KData.GetTranslation($"CloudAuthError/{error}");
        if (error == AuthError.RequiresRecentLogin)
            text += $"\n\n{KData.GetTranslation("GUEST/stateMessage")}";
        AccountDialog.Show($"{text} \n\n<size=16>Code {(int)error}: {error}</size>", repair);
    }

    protected override void Awake()
    {
        if (Instance != null)
        {
            Destroy();
            return;
        }

        App.SetSingle(this);
        service.StateChanged += AuthStateChanged;
        AuthStateChanged();
    }

    private void AuthStateChanged()
    {
        var before = user;
        user = service.CurrentUser;
        UpdateProvider();
        if (user?.UserId == before?.UserId)
            return;
        Log.Info(user == null ? $"Signed out: {before!.UserId}" : $"Signed in: {user.UserId}, verified: {user.IsEmailVerified}");
        if (user != null)
            _ = FetchToken(forceRefresh: true);
    }
}
