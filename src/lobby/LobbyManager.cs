namespace Tovrel.Lobby;

/// <summary>The application root.</summary>
public sealed partial class LobbyManager : SceneObject
{
    public LobbyManager() => popupMessage = Add(new NetLayer());

    public static LobbyManager? Instance => App.Single<LobbyManager>();

    /// <summary>1 during practice play, 2 without it, 3 when the next intro is to offer it.</summary>
    public static int TutorialState
    {
        get => Instance == null ? 2 : Preferences.GetInt("Tutorial");
        set => Preferences.SetInt("Tutorial", value);
    }

    public NetLayer popupMessage { get; }

    /// <summary>Joins a machine's host to the session; false without a lobby.</summary>
    public static bool ConnectSharedManager(SharedManager host)
    {
        if (Instance == null)
            return false;

        host.member = KData.Member;
        return true;
    }

    public void Set_Exp(long exp)
    {
    }

    public void Btn_BonusChanceGame()
    {
    }

    protected override void Awake() => App.SetSingle(this);
}
