namespace Tovrel.Lobby;

public enum SCENESTATE
{
    INTRO,

    /// <summary>Entering a machine.</summary>
    LOADING,
    LOBBY,
    INGAME,

    /// <summary>Leaving a machine.</summary>
    OUTGAME_LOADING,
}
